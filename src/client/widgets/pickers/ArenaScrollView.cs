/*
 * Selects an arena by its id and supplies the order for Sort, with locked arenas last.
 */
using Norvane.Data.Descriptor;

namespace Norvane.UI;

/// <summary>The picker of arenas.</summary>
public sealed class ArenaScrollView : CatalogueScrollView<ArenaScrollItem>
{
    public void SetSelectedArena(ArenaDesc arena) => Select(arena.id);

    protected override IComparer<ArenaScrollItem> CreateComparer() => new ArenaComparer();
}
