/*
 * Keeps a drawing in two layers, squares in one node and lines in another that is added after it,
 * so that lines lie over squares. A subclass calls Clear before adding anything, because Clear
 * destroys the former drawing and creates the layers that the other methods add to.
 */
namespace Norvane.UI.Elements;

/// <summary>A small drawing of flat squares under lines, around the centre of its node.</summary>
public abstract class LinePreview : Component
{
    private Node m_Fill = null!;
    private Node m_Outline = null!;

    /// <summary>Starts a new drawing.</summary>
    protected void Clear()
    {
        Node.DestroyChildren();
        m_Fill = new Node("fill").Sized(0).Under(Node);
        m_Outline = new Node("outline").Sized(0).Under(Node);
    }

    protected Picture AddSquare(string name, Vector2 centre, float side, Color colour) =>
        new Picture { Color = colour }.Named(name).CenteredAt(Anchor.Center, centre.X, centre.Y).Sized(side).Under(m_Fill);

    protected Polyline AddLine(Vector2[] points, float thickness, Color colour) =>
        new Polyline { Points = points, Thickness = thickness, Color = colour, Caps = true }.Named("outline").Fill().Under(m_Outline);

    /// <summary>
    /// Takes the points two by two as separate strokes, so four points make two strokes, not one
    /// path.
    /// </summary>
    protected Polyline AddSegments(Vector2[] pairs, float thickness, Color colour, bool caps = true)
    {
        var line = AddLine(pairs, thickness, colour);
        (line.Pairs, line.Caps) = (true, caps);
        return line;
    }
}
