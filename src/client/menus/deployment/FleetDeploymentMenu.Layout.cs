/*
 * Builds the deployment screen once, in the constructor, and afterwards only shows, hides,
 * relabels or tints its parts. Setup calls ArrangeForRole to choose what this device and game mode
 * display, then Refresh to derive buttons, texts and fading from Placement, IsReady and the
 * countdown. Changes to the placement or to readiness, the end of the ready cooldown and the start
 * of the countdown lead back to Refresh, so new code that alters those values must call it too.
 * The digits come separately, from the Countdown routine through ShowCountdown.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.FTUE;
using Norvane.Network;
using Norvane.UI.Elements;
using Norvane.View;
using Norvane.View.Deploy;

namespace Norvane.UI.MenuSystem;

// The board stands where it will in the match. To its left is how to arrange the fleet, below it what is wrong or next, to its right ready.
public sealed partial class FleetDeploymentMenu
{
    /// <summary>
    /// The header, status bar and arena panel are 20 wider than this, 810 in all, so a centred
    /// board has 10 to spare on either side.
    /// </summary>
    private const float BoardSide = 790;
    private const float BoardRise = 16;
    private const float ColumnWidth = 426;
    /// <summary>
    /// Clears the header, which hangs 26 from the top and is 78 high: it ends at 104, and the seats
    /// begin 15 below that.
    /// </summary>
    private const float SeatsFromTop = 119;
    private const float BottomRow = 30;
    /// <summary>
    /// Clears the bottom buttons, which start at 30 and are 100 high: they end at 130, and the side
    /// panels begin 21 above them.
    /// </summary>
    private const float PanelsFromBottom = 151;
    private const float ReadyShipsAlpha = 0.5f;

    /// <summary>
    /// Indexed like game.players, so one seat number finds both the player and the card that shows
    /// them.
    /// </summary>
    private readonly DeploymentSeat[] m_Seats = [new(Palette.FirstPlayer), new(Palette.SecondPlayer)];
    private readonly LifeBar m_Lifebar = new();
    private readonly UIGridView m_GridView = UIGridView.Create("Board", UIGridView.Placeholder("Placeholder", BoardSide, 0, BoardRise));
    /// <summary>
    /// Sits in the board's ship layer, where FleetPlacement also creates its ship views, so a
    /// single alpha dims the whole fleet.
    /// </summary>
    private readonly FadeGroup m_ShipsFade = new();
    private readonly FadeGroup m_InstructionsFade = new();
    private readonly UIPlayerDeployView m_PlayerDeployView = new();
    private readonly AbilitiesCostPanel m_AbilitiesCostPanel = new();
    private readonly Label m_GridHeader = Kit.Title(size: 52).Fill(24, 4, 24, 4);
    private readonly Label m_DeployedShipsLabel = Kit.Heading(size: 44).Named("DeployedShips").At(Anchor.Right, -16).Sized(110, 64);
    private readonly Label m_StatusLabel = Kit.Body(size: 28).Named("Status").LeftAligned().Fill(96, 8, 24, 8);
    /// <summary>
    /// Made without a term because Refresh picks one each time, depending on holdingShip.
    /// </summary>
    private readonly Label m_MoveInstructionLabel = InstructionText();
    private readonly Picture m_StatusIcon = Kit.Art().Named("StatusIcon").At(Anchor.Left, 28).Sized(48);
    private readonly Label m_CountdownLabel = Kit.Title(size: 220).Named("Digit").Tinted(Palette.Gold).Fill();
    private readonly Label m_ArenaNameLabel = Kit.Section(size: 48).Named("ArenaName").AlongBottom(80, 20, 32);
    private readonly GridPreview m_GridPreview = new GridPreview().Named("ArenaPreview").Sized(620);
    private readonly FTUELesson m_Lesson = new(EFTUEIds.DeployFleet) { m_TriggerWhenActivated = true };
    private readonly Button m_SettingsButton;
    private readonly Button m_ReadyButton;
    private readonly Button m_RearrangeButton;
    private readonly Node m_Instructions;
    private readonly Node m_AbilitiesPanel;
    private readonly Node m_PlayerDeployViewContainer;
    private readonly Node m_LocalMultiplayerContainer;
    private readonly Node m_LMWaitingContainer;
    private readonly Node m_Countdown;

    /// <summary>
    /// Fields such as m_ReadyButton and m_Countdown are assigned inside the AsScreen call, as the
    /// tree is built. They are readonly, so each later Setup works on these same nodes and has to
    /// set their visibility again.
    /// </summary>
    public FleetDeploymentMenu()
    {
        m_AbilitiesCostPanel.Node.Require<ColumnLayout>().Spacing = 24;
        m_GridView.m_ShipLayer.Add(m_ShipsFade);
        Node.Add(m_Lesson).m_FocusObject = m_GridView.m_ShipLayer;
        Kit.Group("Life", m_Lifebar).Sized(262).Under(m_Seats[0].Portrait);
        (m_PlayerDeployView.layout.Columns, m_PlayerDeployView.layout.CellSize) = (3, new Vector2(116));
        this.AsScreen(
            m_SettingsButton = Kit.RoundButton(Icon.Pause, OnPauseClicked, 72).At(Anchor.TopLeft, Kit.Margin, -28),
            Kit.Panel(m_GridHeader, m_DeployedShipsLabel).Named("Header").At(Anchor.Top, 0, -26).Sized(BoardSide + 20, 78),
            m_Seats[0].Named("FirstSeat").At(Anchor.TopLeft, Kit.Margin, -SeatsFromTop),
            m_Seats[1].Named("SecondSeat").At(Anchor.TopRight, -Kit.Margin, -SeatsFromTop),
            m_Instructions = SidePanel(
                Anchor.BottomLeft,
                "DeployFleet/Title/HowTo",
                Kit.Column(
                    10,
                    Instruction(Icon.Mouse, m_MoveInstructionLabel),
                    Instruction(Icon.Rotate, InstructionText("DeployFleet/Text/TapToRotate")),
                    Instruction(Icon.Eye, InstructionText("DeployFleet/Text/Hidden"))).With(m_InstructionsFade)),
            m_PlayerDeployViewContainer = SidePanel(Anchor.BottomLeft, "DeployFleet/Title/Ships", m_PlayerDeployView),
            m_AbilitiesPanel = SidePanel(Anchor.BottomRight, "DeployFleet/Title/Abilities", m_AbilitiesCostPanel.Sized(378, 326)),
            Kit.Panel(m_StatusIcon, m_StatusLabel).Named("StatusBar").At(Anchor.Bottom, 0, BottomRow).Sized(BoardSide + 20, 100),
            m_GridView,
            m_LocalMultiplayerContainer = Kit.Panel(
                new Shape { Radius = 10, Fill = Palette.Water }.Named("Chart").Fill(20, 20, 20, 116).Containing(m_GridPreview),
                m_ArenaNameLabel).Named("Arena").CenteredAt(Anchor.Center, 0, BoardRise).Sized(BoardSide + 20),
            m_LMWaitingContainer = Kit.Panel(
                new LoadingIcon().At(Anchor.Left, 36),
                Kit.Heading("HeadtoHead/Text/WaitingForOpponent").Fill(124, 8, 32, 8)).Named("Waiting").Sized(640, 140),
            m_RearrangeButton = Kit.NavyButton("DeployFleet/Button/Shuffle", PerformAutoRearrange, Icon.Shuffle).Named("ShuffleButton")
                .Sounding(EAudioFile.SoundRearrangeShipsScramble).At(Anchor.BottomLeft, Kit.Margin, BottomRow).Sized(ColumnWidth, 100),
            m_ReadyButton = Kit.GoldButton("HeadtoHead/Text/Ready", OnReadyClicked).Named("ReadyButton").Disabled()
                .Sounding(EAudioFile.SoundButtonReadyPress).At(Anchor.BottomRight, -Kit.Margin, BottomRow).Sized(ColumnWidth, 100),
            m_Countdown = new Shape { Radius = Shape.Round, Fill = Palette.Ink.WithAlpha(0.95f), Stroke = Palette.Gold, StrokeWidth = 6 }
                .Named("Countdown").CenteredAt(Anchor.Center, 0, BoardRise).Sized(320).Containing(m_CountdownLabel).Inactive().Node);
    }

    /// <summary>
    /// The margin changes sign with the corner, so that both panels move inwards from their edge.
    /// Content starts 82 below the top: three instruction tiles of 102 with two gaps of 10 make
    /// 326, which leaves 28 free at the bottom of the 436.
    /// </summary>
    private static Node SidePanel(Vector2 corner, string titleTerm, IPlaced content) =>
        Kit.Panel(Kit.Section(titleTerm, 34).AlongTop(56, 16, 24), content.At(Anchor.Top, 0, -82))
            .At(corner, corner == Anchor.BottomLeft ? Kit.Margin : -Kit.Margin, PanelsFromBottom)
            .Sized(ColumnWidth, 436);

    private static Label InstructionText(string? term = null) => Kit.Body(term, 25).LeftAligned().Fill(88, 4, 12, 4);

    private static Shape Instruction(Icon icon, Label text) =>
        Kit.Tile(Kit.Glyph(icon, 56).Tinted(Palette.Gold).At(Anchor.Left, 16), text).Sized(378, 102);

    /// <summary>
    /// Must run before LayOutFleet, which reads whether the abilities panel is active to decide if
    /// costs are shown. It also reads classicRearrange, so a change to that property takes effect
    /// here only at the next Setup.
    /// </summary>
    private void ArrangeForRole(Game game)
    {
        m_GridHeader.Translating(
            m_MenuArgs.IsSharedScreen ? "DeployFleet/Title/Watching"
            : classicRearrange ? "DeployFleet/Title/Deploy"
            : "DeployFleet/Title/Choose");
        m_Lesson.Enabled = !m_MenuArgs.IsSharedScreen;
        m_GridView.Node.SetActive(!m_MenuArgs.IsSharedScreen);
        m_LocalMultiplayerContainer.SetActive(m_MenuArgs.IsSharedScreen);
        m_Instructions.SetActive(!m_MenuArgs.IsSharedScreen && classicRearrange);
        m_PlayerDeployViewContainer.SetActive(!m_MenuArgs.IsSharedScreen && !classicRearrange);
        // The count of placed ships only matters where ships are picked from slots, so it follows
        // the slot panel's own flag.
        m_DeployedShipsLabel.Node.SetActive(m_PlayerDeployViewContainer.ActiveSelf);
        m_AbilitiesPanel.SetActive(m_MenuArgs is { SelectedGameMode: EGameMode.Commanders, ClientType: EClientType.Standalone });
        m_Lifebar.Node.SetActive(m_MenuArgs.ClientType == EClientType.Standalone);
        Array.ForEach(m_Seats, seat => seat.Node.SetActive(!m_MenuArgs.IsCompanion));
        if (!m_MenuArgs.IsSharedScreen)
            return;

        // Only a shared screen gets here. It has no fleet to lay out, so it shows the arena's name
        // and a preview made from the first player's grid.
        m_ArenaNameLabel.Translating(ArenaIds.NameTerm(game.arenaId));
        m_GridPreview.Init(game.players[0].grid.descriptor);
    }

    /// <summary>Brings everything up to date that depends on the ships, on readiness or on the count-down.</summary>
    private void Refresh()
    {
        // False on a shared screen, which has no Placement, and during the countdown, when
        // readiness can no longer be changed.
        var isPlaying = Placement is not null && !IsCountingDown;
        m_ReadyButton.Node.SetActive(isPlaying);
        // IsComplete stays true while the player is ready, since the ships are then locked, so the
        // same button remains usable as Cancel once the cooldown has passed.
        m_ReadyButton.Interactable = isPlaying && m_ReadyCooldown is null && !holdingShip && Placement is { IsComplete: true };
        m_ReadyButton.Caption.Translating(IsReady ? "General/Button/Cancel" : "HeadtoHead/Text/Ready");
        m_MoveInstructionLabel.Translating(holdingShip ? "Text/Place" : "DeployFleet/Text/DragToMove");
        // Hidden once ready, because the fleet has been committed and sent by then and must not
        // move on the screen alone.
        m_RearrangeButton.Node.SetActive(isPlaying && !IsReady);
        m_SettingsButton.Node.SetActive(!IsCountingDown);
        // A companion does not start when its own player is ready; it waits for the shared screen,
        // and this panel covers that gap.
        m_LMWaitingContainer.SetActive(m_MenuArgs.IsCompanion && IsReady && !IsCountingDown);
        m_ShipsFade.Alpha = m_InstructionsFade.Alpha = IsReady ? ReadyShipsAlpha : 1;

        // The first case that holds wins, so the order matters. Validity comes before completeness
        // because IsComplete also requires IsValid: five ships of which two overlap give the
        // Invalid text, while four that lie well give FiveShips.
        var (icon, color, term) =
            IsCountingDown ? (Icon.Swords, Palette.Gold, "DeployFleet/Text/Starting")
            : Placement is null ? (Icon.Gamepad, Palette.Gold, "DeployFleet/Text/PlayersDeploying")
            : IsReady ? (Icon.Clock, Palette.Gold, "DeployFleet/Text/Waiting")
            : !Placement.IsValid ? (Icon.Warning, Palette.Hit.Lighter(0.2f), "DeployFleet/Text/Invalid")
            : !Placement.IsComplete ? (Icon.Ship, Palette.Gold, "DeployFleet/Text/FiveShips")
            : (Icon.Check, Palette.Success, "DeployFleet/Text/Valid");
        m_StatusIcon.Tinted(color).Sprite = Kit.SpriteOf(icon);
        m_StatusLabel.Translating(term);
        // In the classic layout the slot panel and its counter are hidden, so there is nothing to
        // update.
        if (!classicRearrange && Placement is not null)
            ShowSlots(Placement);
    }

    /// <summary>
    /// Called from Refresh, hence after each change that the placement reports, with the ships
    /// already checked.
    /// </summary>
    private void ShowSlots(FleetPlacement placement)
    {
        const int Wanted = ReceivedFleet.FleetSize;
        var placed = placement.PlacedCount;
        // The colour depends on the number alone: five ships that overlap still read 5/5 in green,
        // and the status bar reports the clash.
        m_DeployedShipsLabel.Text = placed == Wanted
            ? $"<color=#00FF00>{placed}/{Wanted}</color>"
            : $"<color=#FF0000>{placed}</color>/{Wanted}";
        // The spare slots close only when the fleet could sail. Closing them as soon as the ships on the grid lie well would strand
        // a ship that was taken out of a clash in its slot, with four on the grid and no way to bring the fifth back.
        m_PlayerDeployView.UpdateSlotsState(placement.IsComplete);
        // Each compartment on the grid counts as one life, so the bar grows and shrinks as ships
        // are launched and docked.
        m_Lifebar.SetMaxLife(placement.PlacedCompartments);
    }

    /// <summary>
    /// Called once for each new digit. The node is built inactive, so the first call is also what
    /// makes it visible.
    /// </summary>
    private void ShowCountdown(int digit)
    {
        const float PopScale = 1.3f, PopSeconds = 0.25f;
        m_CountdownLabel.Text = $"{digit}";
        // The scale is set before the tween starts, so each digit begins enlarged and shrinks to
        // its normal size. The quarter second is well within the 0.63 seconds or so that a digit
        // stays up.
        m_Countdown.Scaled(PopScale).SetActive(true);
        Tween.Scale(m_Countdown, Vector2.One, PopSeconds).Eased(Ease.OutBack);
    }
}
