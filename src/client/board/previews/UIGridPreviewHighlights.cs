/*
 * Draws one square per coordinate and lets a single tween fade them all back and forth. Rebuild
 * makes the squares and UpdateLayout places them, pairing both lists by index.
 */
namespace Norvane.View;

/// <summary>Glowing squares on the cells that may be chosen.</summary>
public sealed class UIGridPreviewHighlights : UIGridGroupAttachment
{
    internal static readonly Color Colour = Color.FromBytes(35, 158, 255, 89);

    private const float BrightAlpha = 100f / 255;
    private const float DimAlpha = 30f / 255;
    private const float GlowSeconds = 0.5f;

    private Picture[] m_Highlights = [];
    private Tween? m_Glow;

    public override void UpdateLayout()
    {
        foreach (var (square, cell) in m_Highlights.Zip(coordinates))
            gridView.PlaceOnCell(square.Node, cell);
    }

    protected override void Rebuild()
    {
        Node.DestroyChildren();
        m_Highlights = [.. coordinates.Select(_ => new Picture { Color = Colour }.Named("Highlight").Under(Node))];
        // Started only once: Glow reads the m_Highlights field at each step, so the running tween
        // takes up the squares of later rebuilds.
        m_Glow ??= Tween.Value(this, BrightAlpha, DimAlpha, GlowSeconds, Glow).PingPong();
    }

    private void Glow(float alpha)
    {
        foreach (var square in m_Highlights)
            square.Alpha = alpha;
    }
}
