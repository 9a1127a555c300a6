namespace Norvane.Content.Data;

/// <summary>An arena as it is written: its waters are a map of '#' and '.'.</summary>
public sealed record ArenaSource(string Id, string Name, string[] Map)
{
    private const int MinCells = 88;
    private const int MaxCells = 104;
    private const int MaxSide = 12;
    private const string ClassicId = "Classic";
    private const int ClassicSide = 10;

    private static readonly Plan s_AreaAttack = new(["###", "###", "###"]);

    public object ToDescriptor() => new { Id, Name, Cells = new Plan(Map).Squares.Select(at => new { Id = new { at.X, at.Y } }) };

    /// <summary>Why the arena cannot be played with these fleets; null when it can.</summary>
    public string? FindFault(IEnumerable<FleetSource> fleets) => new Plan(Map) switch
    {
        { IsWellDrawn: false } => "the map must be rows of '#' and '.', all of one length",
        { Width: > MaxSide } or { Height: > MaxSide } => $"the map is larger than {MaxSide} x {MaxSide}",
        { Squares.Length: < MinCells or > MaxCells } map => $"the map has {map.Squares.Length} cells, not {MinCells} to {MaxCells}",
        var map when Id == ClassicId && map is not { Width: ClassicSide, Height: ClassicSide, Squares.Length: ClassicSide * ClassicSide } =>
            $"the classic arena is the full {ClassicSide} x {ClassicSide}",
        { FillsEveryRowAndColumn: false } => "a row or column has no cell",
        { HasCornerOnlyContact: true } => "two cells touch only at a corner",
        { IsConnected: false } => "the waters are not all connected",
        var map when !map.Holds([s_AreaAttack]) => "there is no whole 3 x 3 block",

        // A sea that takes a fleet twice over leaves it room to hide.
        var map when fleets.FirstOrDefault(fleet => !map.Holds([.. fleet.Shapes, .. fleet.Shapes])) is { } cramped =>
            $"there is no room to spare for the fleet {cramped.Id}",
        _ => null,
    };
}
