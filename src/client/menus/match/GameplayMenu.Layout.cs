/*
 * Creates the parts of the match screen and sets their places, without tying them to a match.
 * Parts that need no handler are made as fields; the constructor adds the rest, orders them by
 * what must lie on top, and attaches the lessons. Build later hands the game to these parts, and
 * ToggleTimeWarning switches the alarm frame and countdowns, which start hidden.
 */
using Norvane.FTUE;
using Norvane.View;
using static Norvane.View.UIGameView;

namespace Norvane.UI.MenuSystem;

public sealed partial class GameplayMenu
{
    private const int SpecialAbilityButton = 3;

    /// <summary>
    /// The two boards mirror each other: the one that is large while attacking is small while
    /// defending, so their slots do not compete for the same room.
    /// </summary>
    private readonly UIGridView m_OffenseGrid = Board("OffenseGrid", attacking: HudLayout.BigBoard, defending: HudLayout.SmallBoard);
    private readonly UIGridView m_DefenseGrid = Board("DefenseGrid", attacking: HudLayout.SmallBoard, defending: HudLayout.BigBoard);
    private readonly UIPlayerView m_PlayerView = new();
    private readonly UIOpponentView m_OpponentView = new();
    private readonly UITurnView m_TurnView = new();
    private readonly UIPlayerFeedback m_Feedback = new();
    /// <summary>
    /// One countdown for each side's colour. ToggleTimeWarning shows at most one of them, chosen by
    /// m_IsOrangeHumanPlayer.
    /// </summary>
    private readonly Label m_TimeWarningText = Countdown(Palette.Gold);
    private readonly Label m_TimeWarningTextDefense = Countdown(Palette.SecondPlayer);
    private readonly Node m_TimeWarningMask = AlarmFrame();
    private readonly UIPlayerInterface m_Interface;
    private readonly UIMinimapView m_MiniMapButton;

    public GameplayMenu()
    {
        showAnimation = MenuAnimator.EAnimation.None;
        // Stands last in the screen, above all other parts, and is handed to the minimap view.
        // Without navigation, a controller's focus cannot land on it.
        var clickShield = new Button { Navigation = new Navigation(NavigationMode.None) }.Named("ClickShield").With(new CoverScreen());
        var fleetPanel = HudLayout.SmallBoardPanel;
        m_Interface = new UIPlayerInterface(OnEndTurn);
        // The square of 48 is centred 42 and 34 inside the panel's Max corner, so its edges stay
        // 18 and 10 units from the panel's.
        m_MiniMapButton = new UIMinimapView(clickShield).In(Rect.Around(fleetPanel.Max - new Vector2(42, 34), new Vector2(48)));

        // The players come last, so that the banners and figures that spring from their panels pass over everything else.
        this.AsScreen(
            m_TimeWarningMask, m_TurnView, m_TimeWarningText, m_TimeWarningTextDefense, m_OffenseGrid, m_DefenseGrid,
            m_Interface, m_Feedback, m_MiniMapButton,
            Kit.RoundButton(Icon.Pause, OnPauseClicked, size: 72).At(Anchor.TopLeft, 74, -28),
            m_PlayerView, m_OpponentView, clickShield);
        // Comes after the interface is made, because the lessons point at its nodes.
        AddLessons();
    }

    private static UIGridView Board(string name, Rect attacking, Rect defending) => UIGridView.Create(
        name,
        Slot("AttackingPlaceholder", attacking),
        Slot("DefendingPlaceholder", defending),
        Slot("CenterPlaceholder", HudLayout.BigBoard));

    /// <summary>
    /// The rectangle given is that of the whole paper. The slot is smaller by the margin on every
    /// side, so the paper drawn around it ends where the rectangle does.
    /// </summary>
    private static Node Slot(string name, Rect paper) => new Node(name).In(paper.Grown(-UIGridView.PaperMargin));

    /// <summary>
    /// Begins 172 before the header's right edge and is 140 wide, which leaves 32 free at the end.
    /// </summary>
    private static Label Countdown(Color colour) => Kit.Heading(size: 44).Named("TimeWarning").Tinted(colour).RightAligned()
        .In(new Rect(HudLayout.Header.Right - 172, HudLayout.Header.Y, 140, HudLayout.Header.Height)).Inactive();

    private static Node AlarmFrame()
    {
        var frame = new Shape { Fill = Color.Clear, Stroke = Palette.Hit, StrokeWidth = 14 };
        // Fades from 0.9 to 0.2 and back within one second. The first and last values must match,
        // or the frame would flicker at each repeat.
        var pulse = new Clip("Pulse", 1) { Loops = true }
            .Track(Curve.Through((0, 0.9f), (0.5f, 0.2f), (1, 0.9f)), alpha => frame.Alpha = alpha);
        return frame.Named("TimeWarningMask").With(new CoverScreen(), new Animator(pulse)).Inactive().Node;
    }

    private void AddLessons()
    {
        // The lessons about shots point at the attacking slot, which has its place from the start,
        // before any board is constructed.
        var board = Placeholder(m_OffenseGrid, Place.Attacking);
        this.With(
            new FTUELesson(EFTUEIds.VictoryCondition) { m_FocusObject = m_OpponentView.Node },
            new FTUELesson(EFTUEIds.SingleShot) { m_FocusObject = board },
            new FTUELesson(EFTUEIds.ChainShot) { m_FocusObject = board },
            new FTUELesson(EFTUEIds.Abilities) { m_FocusObject = m_Interface.AbilitiesContainer },
            new FTUELesson(EFTUEIds.Energy) { m_FocusObject = m_PlayerView.Node },
            new FTUELesson(EFTUEIds.EnergyBonus) { m_FocusObject = m_PlayerView.Node },
            new FTUELesson(EFTUEIds.EndTurn) { m_FocusObject = m_Interface.EndTurnButton.Node },
            new FTUELesson(EFTUEIds.UniqueAbility) { m_FocusObject = m_Interface.GetActionButton(SpecialAbilityButton).Node });
    }

    /// <summary>A controller shows its centred boards without a header, so they may take that room.</summary>
    private void MakeRoomForCompanion()
    {
        // The shift is added to the slot's position, so this may run only once per screen; a
        // second call would raise the board by 50 instead of 25. BuildBoards calls it before the
        // slots are handed to the boards.
        Placeholder(m_OffenseGrid, Place.Centre).Sized(870).AnchoredPosition += new Vector2(0, 25);
        Placeholder(m_DefenseGrid, Place.Centre).AnchoredPosition += new Vector2(0, 15);
    }
}
