using Norvane.Data;
using Norvane.Feedback.Effects;
using Norvane.FTUE;
using Norvane.GameLogic.Player;
using Norvane.View;
using Orl.Debugging;
using static Norvane.UI.MenuSystem.MenuAnimator;
using static Norvane.View.UIGameView;

namespace Norvane.UI.MenuSystem;

/// <summary>The screen of a running match. It ties the boards, banners and controls to the match, and then starts it.</summary>
public sealed partial class GameplayMenu : Menu<GameplayMenu>
{
    private const string Channel = "Gameplay";

    private Game? m_Game;
    private IEnumerator<string>? m_Building;
    private Routine? m_BuildingRoutine;
    private bool m_IsOrangeHumanPlayer;
    private int? m_ShownSeconds;

    private HumanPlayerLogic? HumanLogic => m_Game?.GetHumanPlayer()?.Logic as HumanPlayerLogic;

    protected override bool IsStillBuilding => m_BuildingRoutine is { IsRunning: true };

    /// <summary>Opens the screen and builds it at once, within the current frame.</summary>
    public static void Show(MenuArgs args)
    {
        M.Log(nameof(GameplayMenu), "Show");
        Open(args);
    }

    /// <summary>
    /// Opens the screen over the current one and builds it a part on each frame, while the screen below still shows and takes no
    /// input. The match starts on the frame on which the screen below goes, so that no frame pays for the whole set-up.
    /// </summary>
    public static void ShowOverFrames(MenuArgs args)
    {
        M.Log(nameof(GameplayMenu), "Show over frames");
        var opening = Engine.Local<Opening>();
        opening.OverFrames = true;
        try
        {
            Open(args, EAnimation.Cut);
        }
        finally
        {
            opening.OverFrames = false;
        }
    }

    public static void Hide()
    {
        HideDCPopup();
        Close();
    }

    public override void Setup()
    {
        base.Setup();
        if (m_BaseArgs is not MenuArgs { Game: { } game } args || game == m_Game)
            return;

        m_Game = game;
        m_Building = Build(game, args).GetEnumerator();
        if (Engine.Local<Opening>().OverFrames)
            m_BuildingRoutine = StartRoutine(BuildOverFrames());
        else
            BuildNow();
    }

    public void OnPauseClicked()
    {
        if (m_Game?.IsSharedScreenMatch == true)
            CompanionAppPauseMenu.Show();
        else
            PauseMenu.Show();
    }

    public override void OnBackPressed()
    {
        if (screenGroup.Interactable)
            OnPauseClicked();
    }

    public void OnEndTurn()
    {
        if (m_MiniMapButton.IsShowingMinimap || HumanLogic is not { } logic)
            return;
        FTUEController.Instance.DismissCurrent();
        logic.OnSingleInterfaceAction(EInterfaceAction.EndTurn);
        ToggleTimeWarning(false);
    }

    public void ToggleTimeWarning(bool v)
    {
        m_TimeWarningMask.SetActive(v);
        m_TimeWarningText.Node.SetActive(v && !m_IsOrangeHumanPlayer);
        m_TimeWarningTextDefense.Node.SetActive(v && m_IsOrangeHumanPlayer);
    }

    /// <summary>Leaves only the board on which the opponent's fleet is revealed.</summary>
    public void HideAllButGrid()
    {
        var ownBoard = m_Game?.GetLocalPlayer() is { } local && local.IsHuman ? m_DefenseGrid : m_OffenseGrid;
        IPlaced[] hidden = [m_TurnView, ownBoard, m_MiniMapButton];
        foreach (var part in hidden)
            part.Inactive();
    }

    protected override IReadOnlyList<Selectable> GetInteractableElements() => [];

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_Game is null || !m_TimeWarningMask.ActiveSelf || m_ShownSeconds == m_Game.matchTimer.currTime)
            return;
        m_ShownSeconds = m_Game.matchTimer.currTime;
        m_TimeWarningText.Text = m_TimeWarningTextDefense.Text = m_Game.matchTimer.FormattedTime();
    }

    private void BuildNow()
    {
        while (m_Building?.MoveNext() == true)
        {
        }
    }

    private IEnumerator<Wait> BuildOverFrames()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            if (m_Building?.MoveNext() != true)
                yield break;
        }
    }

    /// <summary>The set-up, in parts of a few milliseconds each, ending with the start of the match.</summary>
    private IEnumerable<string> Build(Game game, MenuArgs args)
    {
        var local = game.GetLocalPlayer() ?? throw new InvalidOperationException("The match has no player on this device.");
        var opponent = game.GetOpponentForPlayer(local);
        M.Log(Channel, $"p1: {game.players[0].playerId} p2: {game.players[1].playerId}");
        M.Log(Channel, $"loc: {local.playerId} opp: {opponent.playerId}");

        // What the menus left behind is collected first, on a part of its own: a match makes little garbage, so its frames then seldom
        // meet the collector, which holds every thread still.
        GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
        yield return "collection";

        game.ClientType = args.ClientType;
        if (args.PlayersInfo is [_, var opponentInfo, ..] && !game.IsSharedScreenMatch)
            (local.playerdisplayName, opponent.playerdisplayName) = (Utils.GetPlayerDisplayName(), opponentInfo.DisplayName);

        // The boards take their colours from the running match.
        GameController.Instance.SetGame(game);
        BuildBoards(game, local, opponent);
        BuildBanners(game, local, opponent);
        yield return "boards and banners";

        ConnectViews(game);
        yield return "views";

        HumanLogic?.SetUIPlayerInterface(m_Interface);
        yield return "controls";

        HumanLogic?.SetUIPlayerFeedback(m_Feedback);
        m_MiniMapButton.Init(game);
        yield return "messages and minimap";

        foreach (var part in MatchForesight.PrepareInParts(game))
            yield return part;

        // Built over frames, the screen is foreseen once it is whole, rather than as it opened.
        if (IsStillBuilding)
        {
            Foresight.Prepare(Node);
            yield return "screen";

            // The screen below goes on the frame on which the match begins.
            isReadyToShow = true;
            MenuManager.Instance.FinishTransitions();
        }

        ToggleTimeWarning(false);
        game.SetPlayersInfo(args.PlayersInfo ?? []);
        GameController.Instance.EnterGame(game);
        if (game.GameModifiers.IsReplay)
            screenGroup.Alpha = 1;
    }

    private void BuildBoards(Game game, GamePlayer local, GamePlayer opponent)
    {
        var isShared = game.ClientType != EClientType.Standalone;
        if (game.IsCompanion)
            MakeRoomForCompanion();
        m_MiniMapButton.Node.SetActive(!isShared);

        var offense = Placeholder(m_OffenseGrid, isShared && !local.IsHuman ? Place.Centre : Place.Attacking);
        var defense = Placeholder(m_DefenseGrid, Place.Attacking);
        Build(m_OffenseGrid, 0, offense, opponent);
        Build(m_DefenseGrid, 1, defense, local);
        m_TurnView.Init(game, offense, defense);

        void Build(UIGridView board, int id, Node placeholder, GamePlayer owner)
        {
            board.SetGridPlaceholder(placeholder);
            board.Construct(id, owner.IsHuman, owner, game.ClientType, 0);
            board.CreatePlayerFleet(owner.IsHuman);
        }
    }

    private void BuildBanners(Game game, GamePlayer local, GamePlayer opponent)
    {
        m_IsOrangeHumanPlayer = game.IsSharedScreenMatch && game.GetHumanPlayer() == game.players[1];
        if (m_IsOrangeHumanPlayer)
            m_PlayerView.SwitchUI(m_OpponentView);

        m_PlayerView.Init(game, local, m_OffenseGrid, isLocal: true);
        m_OpponentView.Init(game, opponent, m_DefenseGrid, isLocal: false);
        local.PlayerBanners = [m_PlayerView.ActiveBanner, m_PlayerView.InactiveBanner];
        opponent.PlayerBanners = [m_OpponentView.ActiveBanner, m_OpponentView.InactiveBanner];
    }

    private void ConnectViews(Game game)
    {
        var view = game.UIGameView ??= new UIGameView(game, game.ClientType);
        (view.PlayerView, view.OpponentView, view.TurnView) = (m_PlayerView, m_OpponentView, m_TurnView);
        (view.OffenseGridView, view.DefenseGridView) = (m_OffenseGrid, m_DefenseGrid);
    }

    /// <summary>How the opening under way builds the screen.</summary>
    private sealed class Opening
    {
        public bool OverFrames { get; set; }
    }
}
