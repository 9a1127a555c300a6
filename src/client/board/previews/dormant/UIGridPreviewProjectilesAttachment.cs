namespace Norvane.View;

/// <summary>A green line around a set of target cells.</summary>
public sealed class UIGridPreviewProjectilesAttachment : UIGridGroupAttachment
{
    private readonly RegionOutline m_GridOutline = new("outline", new Color(0, 1, 0), inside: false);

    public override void UpdateLayout() => m_GridOutline.Draw(Node, gridView, coordinates);

    protected override void Rebuild()
    {
    }
}
