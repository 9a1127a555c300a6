namespace Keel;

/// <summary>A way that the selection can be moved.</summary>
public enum MoveDirection
{
    Left,
    Right,
    Up,
    Down,
}

/// <summary>How a control finds its neighbours.</summary>
public enum NavigationMode
{
    /// <summary>The named neighbour where there is one, and otherwise the nearest control in that direction.</summary>
    Automatic,

    /// <summary>Only the named neighbours.</summary>
    Explicit,

    /// <summary>No neighbours, and no other control finds this one.</summary>
    None,
}

/// <summary>Where the selection goes from one control.</summary>
public readonly record struct Navigation(
    NavigationMode Mode,
    Selectable? Left = null,
    Selectable? Right = null,
    Selectable? Up = null,
    Selectable? Down = null)
{
    public static Navigation None => new(NavigationMode.None);

    public Selectable? this[MoveDirection direction] => direction switch
    {
        MoveDirection.Left => Left,
        MoveDirection.Right => Right,
        MoveDirection.Up => Up,
        _ => Down,
    };
}
