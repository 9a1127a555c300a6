using Orl.Debugging;

namespace Norvane.Style;

/// <summary>How each arena is presented in a list of arenas.</summary>
public sealed record ArenaStyle(ArenaStyle.Arena[]? ArenaElements)
{
    public Arena? GetArenaStyleByName(string name)
    {
        if (ArenaElements is null)
            M.LogWarning("ArenaStyle", "Arena style array is null!");
        return ArenaElements?.FirstOrDefault(arena => arena.Name == name);
    }

    /// <summary>An arena's picture, and the colour that stands in where there is none.</summary>
    public sealed record Arena(string Name, Sprite? Preview, Color Color);
}
