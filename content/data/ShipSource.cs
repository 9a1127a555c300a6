/*
 * Checks a drawn ship and turns it into the object that is serialised for the game. Both methods
 * build a Plan from Shape and work on its squares. BlueprintShipSource uses them too: FindFault
 * with no abilities, ToDescriptor with its pieces.
 */
namespace Norvane.Content.Data;

/// <summary>A ship as it is written: its shape is rows of '#' and '.', bow at the top.</summary>
public sealed record ShipSource(string Id, int Slot, string[] Shape, AbilitySource[] Abilities)
{
    private const int MaxWidth = 4;
    private const int MaxHeight = 5;

    public object ToDescriptor(IEnumerable<object>? blueprintPieces = null) => new
    {
        Id,
        Compartments = new Plan(Shape).Squares.Select(at => new { Id = new { at.X, at.Y } }),
        Slot,
        Abilities,
        Blueprints = new { List = blueprintPieces ?? [] },
    };

    /// <summary>
    /// The order matters: a shape of dots alone fails FillsEveryRowAndColumn, so IsConnected, which
    /// starts from Squares[0], is not asked about it.
    /// </summary>
    public string? FindFault() => new Plan(Shape) switch
    {
        { IsWellDrawn: false } => "the shape must be rows of '#' and '.', all of one length",
        { Width: > MaxWidth } or { Height: > MaxHeight } => $"the shape is more than {MaxWidth} wide or {MaxHeight} tall",
        { FillsEveryRowAndColumn: false } or { IsConnected: false } => "the shape is not one piece that fills its rows and columns",
        { HasHole: true } => "the shape has a hole",
        { HasCentre: false } => "the shape lacks the middle square that it turns about",
        _ => Abilities.Select(ability => ability.FindFault()).FirstOrDefault(fault => fault is not null),
    };
}
