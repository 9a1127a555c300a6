namespace Keel;

/// <summary>Keeps the node of a label as tall as its text needs at the node's width, or as wide as its text on one line.</summary>
public sealed class FitToText : Component
{
    /// <summary>Fit the width instead of the height.</summary>
    public bool Width { get; init; }

    /// <summary>Fits the node now. A layout does so before it measures the node.</summary>
    public void Fit()
    {
        var label = Node.Require<Label>();
        var size = Node.Size;
        Node.Size = Width ? size with { X = MathF.Ceiling(label.PreferredWidth) + 1 } : size with { Y = label.GetPreferredHeight(size.X) };
    }

    protected internal override void OnFrameEnd() => Fit();
}
