/*
 * Takes a player from opening the deployment screen to the handover to the match. Setup clears the
 * last round, fills the seats, lays out the local fleet if there is one and opens a
 * DeploymentExchange. _SetReady commits the Placement and sends it; when both seats are ready,
 * StartChallenge runs a countdown that ends in _GotoGameplay. A companion starts from
 * OnPeerStarted instead, and a plain solo match skips the countdown. IsReady, m_CountdownRoutine
 * and m_StartingChallenge mark these stages and keep steps from running twice or too late.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.View;
using Orl.Analytics;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>Where the player lays out the fleet and says ready. A shared screen only watches its two controllers do so.</summary>
public sealed partial class FleetDeploymentMenu : RoomMenu<FleetDeploymentMenu>
{
    private const string Channel = "DeployMenu";
    private const float ReadyCooldownSeconds = 0.5f;
    private const float CountdownFrom = 3.45f;
    private const float CountdownTo = 0.55f;
    private const float CountdownRate = 1.5f;

    private Game? m_Game;
    private DeploymentExchange? m_Exchange;
    private ShipHandler? m_ShipHandler;
    private Routine? m_CountdownRoutine;
    private Routine? m_ReadyCooldown;
    private int m_GamePlayerIndex;
    private int m_NumRearranges;
    /// <summary>
    /// Set when the match screen is about to open and cleared by the next Setup. It is still false
    /// during the countdown, which IsCountingDown covers.
    /// </summary>
    private bool m_StartingChallenge;

    /// <summary>The whole fleet is on the grid. Off, the player also picks five ships from a column of slots.</summary>
    public bool classicRearrange { get; set; } = true;

    /// <summary>The local player's ships; null on a shared screen, and once the match has begun.</summary>
    public FleetPlacement? Placement { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>
    /// Derived from the routine field, so whatever ends the countdown has to clear that field.
    /// </summary>
    public bool IsCountingDown => m_CountdownRoutine is not null;

    protected override bool NeedsRoom => m_MenuArgs.SelectedVariation != EVariation.Solo;

    /// <summary>
    /// False without an exchange, so once _GotoGameplay has dropped it, this menu no longer asks
    /// for messages.
    /// </summary>
    protected override bool WantsMessage => m_Exchange is { WantsMessage: true };

    protected override string RoomChannel => DeploymentExchange.Channel;

    protected override Button ConfirmKeyButton => m_ReadyButton;

    public static void Show(MenuArgs args) => Open(args);

    public static void Hide()
    {
        Instance?._StopCountdownRoutine();
        Close();
    }

    public override void Setup()
    {
        base.Setup();
        M.Log(Channel, $"host: {m_MenuArgs.HostId}");
        _StopCountdownRoutine();
        // Destroys the ship views and drops the exchange of an earlier round, since the same menu
        // can be set up again. It also leaves everything null if there turns out to be no game.
        Exit();
        (m_Game, m_StartingChallenge) = (m_MenuArgs.Game, false);
        M.Log(Channel, $"game is null: {m_Game is null}");
        if (m_Game is not { } game)
            return;

        // Has to be known before ShowSeats and LayOutFleet, which both use it.
        m_GamePlayerIndex = game.GetHumanPlayerIndex();
        ShowSeats(game);
        ArrangeForRole(game);
        if (game.GetHumanPlayer() is { } player)
            LayOutFleet(game, player);

        GameController.Instance.SetGame(game);
        m_Exchange = new DeploymentExchange(Session, m_MenuArgs, game);
        m_Exchange.ReadyChanged += OnSeatReadyChanged;
        m_Exchange.PeerStarted += OnPeerStarted;
        m_Exchange.FleetRefused += () => EndWith("PopUp/Text/InvalidFleet");
        m_Exchange.Open();
        // Needed even after LayOutFleet: the placement makes its first scramble inside its
        // constructor, before Refresh is subscribed to Changed.
        Refresh();
        if (m_MenuArgs.SelectedVariation != EVariation.LocalMultiplayer)
            QaMarker.Write("FLEET DEPLOYMENT MENU REACHED");
    }

    /// <summary>Commits the fleet or, when that has been done, withdraws it. It does nothing while the ready button would not.</summary>
    public void OnReadyClicked()
    {
        if (!m_ReadyButton.Interactable)
            return;

        // Assigned before the ready state changes, so that the Refresh caused by that change
        // already finds a cooldown and disables the button. The callback clears the field first
        // and then refreshes, which enables it again.
        m_ReadyCooldown = After(ReadyCooldownSeconds, () =>
        {
            m_ReadyCooldown = null;
            Refresh();
        });
        if (IsReady)
            _RemoveReady();
        else
            _SetReady();
    }

    public void PerformAutoRearrange()
    {
        // After a commit the ships shown must stay the ones that were sent; a shared screen has
        // none to scramble.
        if (IsReady || Placement is null)
            return;

        m_NumRearranges++;
        Placement.Scramble();
    }

    public void OnPauseClicked()
    {
        if (IsCountingDown || m_StartingChallenge)
            return;

        if (m_MenuArgs.IsCompanion)
            CompanionAppPauseMenu.Show();
        else
            PauseMenu.Show();
    }

    public override void OnBackPressed() => OnPauseClicked();

    public override Node? GetFocusObject() => m_MenuArgs.IsSharedScreen ? null : m_ReadyButton.Node;

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message) => m_Exchange?._HandleNetworkMessages(message);

    protected override void EndWith(string term)
    {
        // Stopped first, so that the match cannot open after the room has ended.
        _StopCountdownRoutine();
        base.EndWith(term);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Ships can be moved only while this menu is on top and the player is not ready. Otherwise
        // LetGo runs on each frame, so a ship in hand is dropped when, say, the pause menu opens.
        if (IsOnTop && !IsReady)
            m_ShipHandler?.Update();
        else
            m_ShipHandler?.LetGo();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        M.Log(RoomChannel, "Subscribe");
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        M.Log(RoomChannel, "Unubscribe");
        _StopCountdownRoutine();

        // The fleet stays in view while the match screen is built over it.
        if (m_StartingChallenge)
            Exit();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Also returns when there is no game. A game that has started is left alone, because the
        // match is using it.
        if (m_Game is not { m_Started: false } abandoned)
            return;

        // The controller is cleared only if it still holds this very game, so a newer one set
        // elsewhere stays in place.
        if (GameController.Existing is { } controller && controller.GetGame() == abandoned)
            controller.SetGame(null);
        abandoned.Destroy();
    }

    private void ShowSeats(Game game)
    {
        foreach (var (seat, player) in m_Seats.Zip(game.players))
        {
            var index = game.GetPlayerIndex(player);
            // Two players on a shared screen have a card each, found by seat; in the other
            // variations the only card is the opponent's.
            var card = m_MenuArgs.SelectedVariation == EVariation.LocalMultiplayer
                ? m_MenuArgs.PlayersInfo?.ElementAtOrDefault(index)
                : m_MenuArgs.OpponentInfo;
            seat.SetCommander(player.commanderId);
            // A computer player counts as ready from the start, so the human's own ready is enough
            // to fill both seats.
            seat.SetReadyState(player.logicType == GamePlayer.ELogicType.AI);
            // Names that people choose are escaped here because the seat passes them to its label
            // unchanged. Without a card, the commander's translated name stands in.
            seat.SetName(
                index == m_GamePlayerIndex ? Label.Escape(Utils.GetPlayerDisplayName())
                : card is null ? Utils.GetTranslation(CommanderIds.NameTerm(player.commanderId))
                : Label.Escape(Utils.StandardizeFBDisplayName(card.DisplayName)));
        }
    }

    /// <summary>
    /// The order is fixed: the board and the slots must be ready before FleetPlacement is made, as
    /// its constructor creates a view for each slot and places ships at once. The life bar comes
    /// last because it needs the number of compartments placed.
    /// </summary>
    private void LayOutFleet(Game game, GamePlayer player)
    {
        var costs = m_AbilitiesPanel.ActiveSelf ? m_AbilitiesCostPanel : null;
        m_GridView.Construct(0, defence: true, player, EClientType.Standalone, m_GamePlayerIndex);
        m_PlayerDeployView.Init(player, costs, classicRearrange, game.GameModifiers.DynamicAbilityCosts);
        game.UIGameView?.DeployGridView = m_GridView;
        game.UIGameView?.DeploySlotsView = m_PlayerDeployView;
        Placement = new FleetPlacement(player, m_GridView, m_PlayerDeployView);
        Placement.Changed += Refresh;
        // The handler is given the slots only when ships can be picked from them.
        m_ShipHandler = new ShipHandler(Placement, m_GridView, classicRearrange ? null : m_PlayerDeployView);
        m_Lifebar.Init(Placement.PlacedCompartments, activeFrame: true, isOpponent: false);
    }

    /// <summary>
    /// Lets go of a held ship before committing, so that the fleet is read from where the ships
    /// finally lie.
    /// </summary>
    private void _SetReady()
    {
        m_ShipHandler?.LetGo();
        Placement?.Commit();
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("FleetDeployed")
            .AddParameter("Move", m_ShipHandler?.NumMoves)
            .AddParameter("Rearrange", m_NumRearranges)
            .AddParameter("Rotate", m_ShipHandler?.NumRotations));
        if (m_MenuArgs.IsPlainSolo)
        {
            _GotoGameplay();
            return;
        }

        M.Log(Channel, $"ready: {LocalUserId} # {m_Game?.GetHumanPlayer()?.playerId}");
        IsReady = true;
        // Comes after Commit, since the message carries the player with the fleet, and before the
        // seat is marked, since that may start the match at once. A peer ignores an online start
        // from a seat whose fleet it does not have.
        m_Exchange?.SendReady(true);
        OnSeatReadyChanged(m_GamePlayerIndex, true);
    }

    /// <summary>
    /// Peers mark the seat as not ready but keep the last fleet they received. Withdraw only
    /// empties the player's grid, so the ships stay where they are on the screen and can be
    /// committed again.
    /// </summary>
    private void _RemoveReady()
    {
        IsReady = false;
        m_Exchange?.SendReady(false);
        Placement?.Withdraw();
        OnSeatReadyChanged(m_GamePlayerIndex, false);
    }

    /// <summary>
    /// Serves both the local player and peers. The commander is set again because an arriving fleet
    /// can replace the player in that seat. A withdrawal during the countdown changes the card but
    /// does not stop the count.
    /// </summary>
    private void OnSeatReadyChanged(int seat, bool ready)
    {
        m_Seats[seat].SetReadyState(ready);
        m_Seats[seat].SetCommander(m_Game!.players[seat].commanderId);

        // A controller waits for the word of the shared screen.
        if (!m_MenuArgs.IsCompanion && m_Seats[0].IsReady && m_Seats[1].IsReady)
            StartChallenge();
        Refresh();
    }

    /// <summary>A player who withdrew too late joins all the same. A shared screen has started with the last fleet sent.</summary>
    private void OnPeerStarted()
    {
        // _SetReady then commits and sends the restored fleet. A companion goes back to the last
        // committed one, to match what the shared screen already holds.
        if (!IsReady)
        {
            m_ShipHandler?.LetGo();
            if (m_MenuArgs.IsCompanion)
                Placement?.RestoreLastCommitted();
            else
                Placement?.RestoreLastComplete();
            _SetReady();
        }

        // OnSeatReadyChanged never starts a companion, so it has to happen here. Elsewhere the
        // start follows from both seats being ready.
        if (m_MenuArgs.IsCompanion)
            StartChallenge();
    }

    /// <summary>
    /// May be called again while the count runs, for instance by a repeated ready, and then does
    /// nothing. Start seats the fleets and tells the room before the countdown begins, so other
    /// devices can begin theirs at about the same time.
    /// </summary>
    private void StartChallenge()
    {
        if (IsCountingDown || m_StartingChallenge)
            return;

        if (!IsOnTop)
            MenuManager.Instance.ResetToMenu<FleetDeploymentMenu>();
        m_Exchange?.Start();
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCountdown3);
        m_CountdownRoutine = StartRoutine(Countdown());
        Refresh();
    }

    private IEnumerator<Wait> Countdown()
    {
        // The counter falls by 1.5 a second from 3.45 to 0.55, about 1.9 seconds in all. Starting
        // below 3.5 keeps a 4 from appearing, and stopping above 0.5 keeps out a 0: 3 shows down
        // to 2.5, 2 down to 1.5, then 1.
        var (counter, shown) = (CountdownFrom, 0);
        while ((counter -= Clock.DeltaTime * CountdownRate) > CountdownTo)
        {
            if ((int)MathF.Round(counter, MidpointRounding.AwayFromZero) is var digit && digit != shown)
                ShowCountdown(shown = digit);
            yield return Wait.NextFrame;
        }

        // Cleared before moving on, so that IsCountingDown is false and no later call tries to
        // stop a routine that has finished.
        m_CountdownRoutine = null;
        _GotoGameplay();
    }

    private void _StopCountdownRoutine()
    {
        if (m_CountdownRoutine is null)
            return;

        m_CountdownRoutine.Stop();
        m_CountdownRoutine = null;
        m_Countdown.SetActive(false);
        AudioSystem.Existing?.StopAudioFile(EAudioFile.SoundCountdown3);
    }

    /// <summary>
    /// Leaves Placement and its views alone, so the fleet remains visible until OnDisabled calls
    /// Exit. Dropping the handler stops the ships from being moved meanwhile.
    /// </summary>
    private void _GotoGameplay()
    {
        if (m_StartingChallenge)
            return;

        // Set before the match screen is opened, because OnDisabled relies on it to know that this
        // is a handover.
        m_StartingChallenge = true;
        m_ReadyCooldown?.Stop();
        (m_ShipHandler, m_Exchange, m_ReadyCooldown, IsReady) = (null, null, null, false);
        GameplayMenu.ShowOverFrames(m_MenuArgs);
    }

    /// <summary>
    /// Can be called when nothing has been laid out, and more than once. Unlike _GotoGameplay, it
    /// also destroys the ship views and empties the slots.
    /// </summary>
    private void Exit()
    {
        m_ReadyCooldown?.Stop();
        Placement?.DestroyViews();
        m_PlayerDeployView.ClearSlots();
        (Placement, m_ShipHandler, m_Exchange, m_ReadyCooldown, IsReady) = (null, null, null, null, false);
    }
}
