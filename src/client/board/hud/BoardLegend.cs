/*
 * Builds one panel of rows, each pairing a mark with its meaning, and decides at the end of each
 * frame whether it shows. Init must come first, as it adds the rows and sets the flag without
 * which the panel stays hidden; it adds a column on each call, so call it once.
 */
using Norvane.Data;
using Norvane.UI;

namespace Norvane.View;

/// <summary>Explains the marks on the boards, in the place of the abilities whenever those are away.</summary>
public sealed class BoardLegend : Component
{
    private const float RowWidth = 372;

    private readonly UIPlayerInterface m_Controls;
    private readonly Node m_Panel = Kit.Panel(Kit.Heading("Battle/Legend/Title", 32).AlongTop(48, 10, margin: 24)).Fill().Inactive();
    private bool m_IsWanted;

    public BoardLegend(UIPlayerInterface controls)
    {
        m_Controls = controls;
        this.Containing(m_Panel);
    }

    public void Init(Game game)
    {
        List<(string Term, Picture Mark)> marks = [("Miss", Peg("PegWhite")), ("Hit", Peg("PegRed"))];
        if (game.HasAbilities)
            marks.AddRange(("Sonar", Peg("PegSonar").Containing(Kit.Heading(size: 30).Saying("2").Fill())), ("Mine", Peg("PegMinePlaced")));
        else
            marks.Add(("Sunk", Kit.Glyph(Icon.Ship).Tinted(Palette.Ink)));

        // The rows share a fixed height however many there are: four marks give 374 / 4 - 8 = 85.5
        // each, three give about 116.7. The 8 taken off matches the 8 handed to the column.
        var height = (374f / marks.Count) - 8;
        Kit.Column(8, marks.Select(mark => Row(mark.Term, mark.Mark, height))).At(Anchor.Bottom, 0, 20).Under(m_Panel);
        m_IsWanted = true;
    }

    protected override void OnFrameEnd() => m_Panel.SetActive(m_IsWanted && !m_Controls.AbilitiesContainer.ActiveSelf);

    private static Picture Peg(string name) => Kit.Art(ResourceManager.LoadGridAttachment(name, ContextTag.InGame));

    private static Shape Row(string term, Picture mark, float height) => Kit.Tile(
        new Shape { Radius = 6, Fill = Palette.Water }.Named("Cell").At(Anchor.Left, 12).Sized(64).Containing(mark.Fill(2)),
        Kit.Body($"Battle/Legend/{term}", 24).LeftAligned().Fill(92, 2, 8, 2)).Sized(RowWidth, height);
}
