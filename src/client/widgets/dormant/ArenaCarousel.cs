/*
 * Supplies the drawing for a carousel of arenas: whenever the base class moves to an element, the
 * preview and the name are set from that arena's id.
 */
using Norvane.Data.Descriptor;
using Norvane.Style;

namespace Norvane.UI;

/// <summary>Steps through arenas, each with its picture, or its colour where it has none.</summary>
public sealed class ArenaCarousel : Carousel<ArenaDesc>
{
    private readonly ArenaStyle m_ArenaStyle;
    private readonly Picture m_ArenaPreview = new Picture { Fit = PictureFit.Cover }.Named("Preview");
    private readonly Label m_ArenaDescription = Kit.Heading().Named("Arena").Outlined();

    public ArenaCarousel(ArenaStyle arenaStyle)
    {
        m_ArenaStyle = arenaStyle;
        this.Containing(m_ArenaPreview.Fill(100, 0, 100, 64), m_ArenaDescription.AlongBottom(56));
    }

    protected override void DrawCurrentElement(bool animate)
    {
        // The base class draws only once a list with elements is loaded, so there is a current
        // element here.
        var id = CurrentElement()!.id;
        // White leaves a preview's own colours unchanged, while a style without a preview shows
        // its plain colour.
        if (m_ArenaStyle.GetArenaStyleByName(id) is { } style)
            (m_ArenaPreview.Sprite, m_ArenaPreview.Color) = (style.Preview, style.Preview is null ? style.Color : Color.White);
        m_ArenaDescription.Translating(ArenaIds.NameTerm(id));
    }
}
