using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.GameLogic;
using Norvane.GameLogic.Player;
using Norvane.GameLogic.Player.States;
using Norvane.Rate;
using Norvane.UI.MenuSystem;
using Norvane.View;
using Orl;
using Orl.Analytics;
using Orl.Debugging;
using Orl.ResourceSystem;

namespace Norvane;

/// <summary>Owns the running match: enters it, advances it and its presentation every frame, and ends or abandons it.</summary>
public sealed partial class GameController : Singleton<GameController>
{
    public const string Marker = "MATCH STARTED";

    private const string Channel = "GameController";
    private const float MusicReturnSeconds = 1;

    /// <summary>Counts as the pointer's primary button.</summary>
    private const Key ClickKey = Key.V;

    private Game? m_Game;
    private string m_LocalPlayer = "";
    private HDeployFleetState? m_DeployFleetState;

    private static InputDevices Input => Engine.Current.Input;

    public static bool IsPointerOverInterfaceElement() => Engine.Current.Pointer.IsOverInterface;

    public static bool IsOverCell() => !IsPointerOverInterfaceElement();

    public static bool IsClickDown() => Input.WasPressed(PointerButton.Primary) || Input.WasPressed(ClickKey);

    /// <summary>Also true in the frame of a press that is over before the frame is.</summary>
    public static bool IsClick() => Input.IsHeld(PointerButton.Primary) || Input.IsHeld(ClickKey) || IsClickDown();

    public static bool IsClickUp() => Input.WasReleased(PointerButton.Primary) || Input.WasReleased(ClickKey);

    public static Vector2 GetCellScreenPosition() => Input.PointerPosition;

    [DebugFunction("Cheat for giving energy to human player")]
    public static void GiveEnergyCheat(int amount)
    {
        if (Instance.m_Game is not { } game)
        {
            M.Log(Channel, "Give Energy failed: no game found");
            return;
        }

        M.Log(Channel, "Giving 1 energy to human player (cheat)");
        ActionUtils.GiveEnergy(game, game.GetHumanPlayerId(), amount, ActionGiveEnergy.EReason.Cheat, true, instant: true);
    }

    public Game? GetGame() => m_Game;

    public void SetGame(Game? game) => m_Game = game;

    public string GetLocalPlayer() => m_LocalPlayer;

    /// <summary>Starts a match whose views are in place.</summary>
    public void EnterGame(Game game)
    {
        M.Log(Channel, "EnterGame args");
        m_Game = game;
        m_LocalPlayer = game.GetLocalPlayer()?.playerId ?? "";
        M.Log(Channel, $"local player {m_LocalPlayer}");

        var opener = game.players[game.GameModifiers.firstPlayerIdx];
        game.currentPlayerTurn = opener.playerId;
        opener.Energy += ActionEndTurn.TurnEnergyReward;
        if (opener.playerId != m_LocalPlayer)
            game.ActionPanel?.Show(false);

        if (!game.GameModifiers.IsReplay)
        {
            FeedbackController.Instance.Append(new FeedbackCoinToss(game));
            opener.Logic?.StartTurn();
            game.DoCoinToss();
        }

        KeepArenaLoaded();
        ResourceSystem.UnloadAllWithTag(ContextTag.Frontend);
        game.UpdateViews(instant: true);
        game.m_Started = true;
        QaMarker.Write(Marker);
    }

    /// <summary>Lets the local player deploy on the held match's board in space, if no turn has been played.</summary>
    public void EnterDeploy(Game game)
    {
        M.Log(Channel, "EnterDeploy args");
        if (m_Game is null)
        {
            M.Log(Channel, "EnterDeploy null game!");
            return;
        }

        if (m_Game.history.GetNumTurns() > 0 || m_Game.GetLocalPlayer() is not { } player)
            return;
        if (m_Game.UIGameView is not { DeployGridView: not null, DeploySlotsView: not null } || player.WorldGridView is null)
        {
            M.LogWarning(Channel, "Failed to enter deploy state, views are null");
            return;
        }

        M.Log(Channel, "enter place ship state");
        player.state = GamePlayer.EState.DeployFleet;
        m_DeployFleetState = new HDeployFleetState(m_Game, player);

        // The logic updates the state in its slot, so a deployment that it did not begin must sit there.
        (player.Logic as HumanPlayerLogic)?.UseDeployFleetState(m_DeployFleetState);
        m_DeployFleetState.Enter();
    }

    /// <summary>Leaves a finished match for its results, and an unfinished one, as a forfeit, for the main menu.</summary>
    public void EndGame()
    {
        M.Log(Channel, "EndGame");
        if (m_Game is not { } game)
            return;

        if (game.winnerId == game.GetLocalPlayer()?.playerId)
            RateController.Instance.CheckGamesWon();
        if (!game.m_Ended)
        {
            game.ExecuteAction(new ActionForfeitGame(m_LocalPlayer), triggerChainedActions: true, notifySelf: false);
            AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("Forfeit"));
        }

        game.Destroy();
        m_Game = null;
        if (!game.m_Ended || game.GameModifiers.IsReplay)
            MenuManager.Instance.ResetToMainMenu();
        else if (game.IsCompanion)
            CompanionAppResultsMenu.Show(new ResultsArgs(game, null));
        else
            ResultsMenu.Show(new ResultsArgs(game, null));
    }

    public void ForfeitGame()
    {
        AudioSystem.Instance.PlayMusic(EAudioFile.MusicFrontend);
        AudioSystem.Instance.FadeMusicToValue(User.Local?.gameSettings.musicVolume ?? 1, MusicReturnSeconds);
        FeedbackController.Instance.ForceResetFlag();

        // The forfeit has to be sent while the room is still there to carry it. During deployment there is nothing to forfeit.
        if (m_Game is not { m_Started: true })
            MenuManager.Instance.ResetToMainMenu();
        else
            EndGame();
        MatchServices.Current.Session?.LeaveRoom();
    }

    public void DisconnectFromGame()
    {
        M.Log(Channel, "_DisconnectFromGame");
        m_Game?.Disconnect();
        m_Game?.Destroy();
        m_Game = null;
    }

    public void SaveGameToDisk() => _OnPreSendBugReport();

    protected override void OnCreated()
    {
        MatchServices.Current.CreateHumanLogic = static () => new HumanPlayerLogic();
        MatchServices.Current.Presentation = new MatchPresentation();
    }

    // The steps that the last frame's actions queued start before the match asks whether any is playing.
    protected override void OnFrame()
    {
        FeedbackController.Instance.Update();
        m_Game?.Update();
    }

    private void _OnPreSendBugReport()
    {
        if (m_Game is null)
            return;
        Orl.Debugging.Utils.AppendToFile(DebugSystem.SessionId, "game.json", m_Game.ToDiagnosticJson(), EDebugFileTypes.GameData);
    }
}
