using Norvane.Data;

namespace Norvane.View;

// The banner before a match. The deployment screen has seats of its own.
public sealed partial class PlayerBanner
{
    /// <summary>Shows a player whose fleet is not deployed yet.</summary>
    public void LMInit(GamePlayer player)
    {
        m_Player = player;
        LifeBar.Init(player.GetFleetDescriptor()?.ships.Sum(ship => ship.compartments.Length) ?? 0, activeFrame: true, isOpponent: false);
        Introduce(player, Utils.StandardizeFBDisplayName(player.playerdisplayName));
    }
}
