namespace Norvane.UI;

/// <summary>
/// Keeps a picture that is cut off at its foot on the window's bottom edge, when the window is taller than the design area.
/// </summary>
public sealed class StandsOnWindowEdge : Component
{
    protected override void OnFrameEnd() => Node.AnchoredPosition = Node.AnchoredPosition with { Y = Engine.Current.VisibleArea.Bottom };
}
