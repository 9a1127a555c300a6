using Norvane.Data;

namespace Norvane.View;

/// <summary>Finds a player's views in space.</summary>
public static class WorldViews
{
    extension(GamePlayer player)
    {
        /// <summary>The view that was last initialised for the player, until it is destroyed.</summary>
        public PlayerView? WorldView
        {
            get => player.Attached<Slot>().View is { IsDestroyed: false } view ? view : null;
            set => player.Attached<Slot>().View = value;
        }

        public TestGridView? WorldGridView => player.WorldView?.GridView as TestGridView;
    }

    private sealed class Slot
    {
        public PlayerView? View { get; set; }
    }
}
