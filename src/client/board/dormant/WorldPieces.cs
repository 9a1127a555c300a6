namespace Norvane.View;

/// <summary>What the boards that lie in space have in common: their measures, and the layers on which rays find them.</summary>
public static class WorldPieces
{
    public const string GridLayer = "Grid";
    public const string ShipLayer = "Ship";
    public const float CellSize = 0.95f;
    public const float CellSpacing = 0.05f;
    public const float Pitch = CellSize + CellSpacing;

    /// <summary>Reaches across the spacing round a square, so that the pointer cannot fall between two.</summary>
    public static HitBox SquareHitBox(string layer) => new(layer) { Size = new Vector3(Pitch / CellSize, Pitch / CellSize, 1) };
}
