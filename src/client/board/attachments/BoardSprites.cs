using Norvane.UI;

namespace Norvane.View;

/// <summary>The sprites that several kinds of attachment share.</summary>
internal static class BoardSprites
{
    public const string Selected = "GridCellSelected";
    public const string Invalid = "GridCellInvalid";
    public const string Arrow = "IconArrow";
    public const string Rotation = "IconRotation";
    public const string Mine = "PegMinePlaced";

    /// <summary>The name of a sprite in one player's colour.</summary>
    public static string ForSide(string name, bool isPlayerOne) => isPlayerOne ? name : name + "Orange";

    public static Sprite? Load(string name) => ResourceManager.LoadGridAttachment(name, ContextTag.InGame);

    public static Sprite? Load(string name, bool isPlayerOne) => Load(ForSide(name, isPlayerOne));
}
