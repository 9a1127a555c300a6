/*
 * Builds the results screen once, in the constructor: two player panels, two result tables with a
 * column of row names between them, the turn counter and the continue button. The entry clip then
 * drives the menu by time, through its events: a sound, the fading in of the labels, the score
 * count and at last the button. Setup fills the nodes and plays the clip at each showing.
 */
namespace Norvane.UI.MenuSystem;

public sealed partial class ResultsMenu
{
    private const string EntryState = "Entry";

    private readonly Label m_TurnsLabel = Kit.Heading(size: 38).Named("Turns").Tinted(Color.White);
    private readonly PlayerPanel m_PlayerPanel = new();
    private readonly PlayerPanel m_OpponentPanel = new(isOpponent: true);
    private readonly PlayerResults m_PlayerResults = new PlayerResults(isOpponent: false).Named("PlayerResults");
    private readonly PlayerResults m_OpponentResults = new PlayerResults(isOpponent: true).Named("OpponentResults");
    private readonly Node m_ResultsLabelContainer = ResultsRows.Column(margin: 14).Named("RowNames");
    private readonly Button m_ContinueButton;
    private readonly Animator m_Animator;

    public ResultsMenu()
    {
        m_TurnsLabel.LineSpacing = 0.8f;
        var turns = Kit.Panel(m_TurnsLabel.Fill(16, 4, 16, 4)).CenteredAt(Anchor.Top, 0, -110).Sized(280, 140);
        var names = Kit.Panel(
                Kit.Section("Results/Title", 36).AlongTop(ResultsRows.HeaderHeight, 2, margin: 16),
                ResultsRows.Ruling(),
                m_ResultsLabelContainer)
            .At(Anchor.Top, 0, -PlayerResults.TableTop)
            .Sized((2 * PlayerResults.ColumnOffset) - 12, PlayerResults.TableHeight);
        m_ContinueButton = Kit.GoldButton("General/Button/Continue", OnContinueClicked).Named("ContinueButton");
        this.AsScreen(
                m_PlayerResults,
                m_OpponentResults,
                names,
                turns,
                m_PlayerPanel.At(Anchor.TopLeft, Kit.Margin, -40),
                m_OpponentPanel.At(Anchor.TopRight, -Kit.Margin, -40),
                m_ContinueButton.CenteredAt(Anchor.Bottom, 0, 108))
            .Against(Kit.Backdrop(Backdrops.Chart()).With(new PointerTarget()));

        // The events rely on one another's timing: the labels fade from 0.5 seconds for
        // LabelFadeSeconds, which is 1, so they are fully visible at 1.5, just as CheckWinner
        // starts the count. The last event lies at the clip's very end, so a change of length must
        // move it too.
        var entry = new Clip(EntryState, 3.2f)
            .Track(0.3f, 0.9f, Ease.OutCubic, m_PlayerResults.Enter)
            .Track(0.4f, 1, Ease.OutCubic, m_OpponentResults.Enter)
            .Track(0.4f, 0.8f, Ease.OutBack, share => turns.Scaled(share))
            .Event(0.3f, PlaySoundEffect)
            .Event(0.5f, FadeLabels)
            .Event(1.5f, CheckWinner)
            .Event(3.2f, UpdateContinueButtonStatusFromAnimation);
        m_Animator = Node.Add(new Animator(entry) { DefaultState = null });
    }
}
