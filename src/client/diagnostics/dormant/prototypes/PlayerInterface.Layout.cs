/*
 * Builds the controls that the other half of PlayerInterface switches on and off in every frame.
 * The constructor makes one button for each EInterfaceAction, finds the cost label inside each,
 * and lays out the band, the waiting notice and the two end-of-match screens. All four start
 * inactive, while the component's own node is left alone so that OnFrame can run.
 */
using Norvane.UI;
using Norvane.View;
using Orl.Debugging;
using static Norvane.UI.Kit;

namespace Norvane.Prototyping;

// A band along the bottom of the screen, with the two popups over it.
public sealed partial class PlayerInterface
{
    /// <summary>
    /// Ordered by enumeration value, and OnFrame turns an index straight back into an action. The
    /// values of EInterfaceAction therefore have to run from 0 without gaps.
    /// </summary>
    private readonly Button[] m_ActionButtons;
    private readonly Label[] m_ActionCostLabels;
    private readonly Button m_AcceptButton;
    private readonly Button m_CancelButton;
    private readonly Node m_Container;
    private readonly Node m_Waiting = Panel(Heading().Saying("Waiting for your opponent").Fill(16)).Named("Waiting");
    private readonly Label m_StateLabel = Body().Named("State").LeftAligned();
    private readonly EndGameStats m_EndGameStats = new();
    private readonly OpponentForfeitedPopup m_OpponentForfeitedPopup = new();

    public PlayerInterface()
    {
        m_ActionButtons = Array.ConvertAll(Enum.GetValues<EInterfaceAction>(), ActionButton);
        // Taken from the buttons in their order, so one index serves both arrays. The name has to
        // match the one that ActionButton gives the label.
        m_ActionCostLabels = Array.ConvertAll(m_ActionButtons, button => button.Node.Find("Cost")!.Require<Label>());
        m_AcceptButton = GoldButton(null, OnAccept).Captioned("Accept").Named("Accept");
        m_CancelButton = QuietButton(null, OnCancel).Captioned("Cancel").Named("Cancel");
        m_Container = Panel(
            m_StateLabel.At(Anchor.TopLeft, 32, -20).Sized(1240, 64),
            Row(16, m_CancelButton.Sized(220, 68), m_AcceptButton.Sized(220, 68)).At(Anchor.TopRight, -28, -20),
            Grid(7, new Vector2(238, 56), 10, m_ActionButtons).At(Anchor.Top, 0, -104));

        this.Fill().Containing(
            m_Container.Named("Container").With(new PointerTarget()).AlongBottom(320, 24, Margin).Inactive(),
            m_Waiting.At(Anchor.Bottom, 0, 48).Sized(720, 100).Inactive(),
            m_EndGameStats.Inactive(),
            m_OpponentForfeitedPopup.Inactive());
    }

    private Button ActionButton(EInterfaceAction action)
    {
        // EndTurn bypasses OnActionPressed, which would make it the selected action.
        Action<string> press = action == EInterfaceAction.EndTurn ? OnSingleActionPressed : OnActionPressed;
        // The press passes the member's name as text, which OnActionPressed parses back into the
        // enumeration.
        var button = NavyButton(null, () => press($"{action}")).Captioned($"{action}").Named($"{action}");
        button.Caption.LeftAligned().Fill(12, 2, 38, 2).FontSize = 26;
        button.Caption.UpperCase = false;
        return button.Containing(Section(size: 26).Named("Cost").At(Anchor.Right, -6, 3).Sized(34, 40));
    }
}
