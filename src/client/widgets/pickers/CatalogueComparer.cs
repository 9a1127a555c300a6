using Norvane.Data;

namespace Norvane.UI;

/// <summary>Orders picker items as a list of ids does, the locked ones last. An id that is not listed counts as the first.</summary>
public abstract class CatalogueComparer(string[] order) : IComparer<ScrollItem<string>>
{
    public int Compare(ScrollItem<string>? x, ScrollItem<string>? y) => (x?.Locked, PositionOf(x)).CompareTo((y?.Locked, PositionOf(y)));

    private int PositionOf(ScrollItem<string>? item) => Math.Max(Array.LastIndexOf(order, item?.GetItemId()), 0);
}

/// <summary>The order of the arenas.</summary>
public sealed class ArenaComparer() : CatalogueComparer(DataStore.ListPossibleArenas());

/// <summary>The order of the commanders.</summary>
public sealed class CommanderComparer() : CatalogueComparer(DataStore.ListPossibleCommanders());
