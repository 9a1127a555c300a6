namespace Norvane.Data.Descriptor;

/// <summary>One cell of an arena.</summary>
public sealed class CellDesc
{
    public Coord id;
}
