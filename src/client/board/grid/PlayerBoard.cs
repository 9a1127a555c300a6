using Norvane.Data;

namespace Norvane.View;

/// <summary>Lets the presentation find a player's board.</summary>
public static class PlayerBoard
{
    extension(GamePlayer player)
    {
        /// <summary>The board that was last built for the player, until it is destroyed.</summary>
        public UIGridView? UIGridView
        {
            get => player.Attached<Slot>().View is { IsDestroyed: false } view && view.player == player ? view : null;
            set => player.Attached<Slot>().View = value;
        }
    }

    private sealed class Slot
    {
        public UIGridView? View { get; set; }
    }
}
