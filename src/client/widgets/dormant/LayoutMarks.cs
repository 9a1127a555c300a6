namespace Norvane.UI;

/// <summary>Shows a picture fetched from the social network, to check the fetch by eye.</summary>
public sealed class DebugImageFB : Component
{
    public void SetFBSprite(object? picture) => Node.Require<Picture>().Sprite = picture as Sprite;
}

/// <summary>Marks the back button that only a desktop store's debug layout has.</summary>
public sealed class DebugSteamBackButton : Component;

/// <summary>Marks the opponent's banner in a layout.</summary>
public sealed class OpponentBanner : Component;

/// <summary>Marks one of the player's ships in a layout.</summary>
public sealed class PlayerShip : Component;
