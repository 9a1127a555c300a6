using Newtonsoft.Json;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic;
using Orl.Debugging;

namespace Norvane.Data;

/// <summary>The state of one match, and the one entry through which every move is played.</summary>
public sealed partial class Game : AttachmentOwner
{
    /// <summary>The id of this device's player until the network supplies one.</summary>
    public const string PlayerOneId = "player1";
    public const string PlayerTwoId = "player2";

    private const string Channel = "Game";

    private static readonly JsonSerializerSettings s_DiagnosticJson = new()
    {
        Formatting = Formatting.Indented,
        TypeNameHandling = TypeNameHandling.Auto,
    };

    /// <summary>The id of the player whose turn it is.</summary>
    public string currentPlayerTurn = "";
    public int currentTurn;
    public string winnerId = "";
    public bool m_Started;
    public bool m_Ended;
    public readonly GameHistory history = new();

    private readonly Queue<QueuedAction> m_QueuedActions = [];

    public GamePlayer[] players { get; }

    public GameModifiers GameModifiers { get; set; }

    public string arenaId { get; set; }

    public MatchTimer matchTimer { get; set; }

    public bool didCoinToss { get; private set; }

    [JsonIgnore]
    public GameLoop Logic { get; }

    [JsonIgnore]
    public MatchServices Services { get; }

    [JsonIgnore]
    public IMatchPresentation Presentation { get; set; }

    [JsonIgnore]
    public EClientType ClientType { get; set; }

    /// <summary>The id of the player who owns the shared screen.</summary>
    [JsonIgnore]
    public string? LMHostOwnerId { get; set; }

    /// <summary>Plays the action if its rules allow it, and tells the players' logics.</summary>
    /// <param name="action">The move.</param>
    /// <param name="triggerChainedActions">
    /// Whether this side creates the consequences and announces the chain; off for a received chain, which already holds them.
    /// </param>
    /// <param name="notifySelf">Whether the acting player's own logic is told too.</param>
    public EActionErrorCode ExecuteAction(GameAction action, bool triggerChainedActions, bool notifySelf)
    {
        if (action.CanDo(this) is not EActionErrorCode.None and var refusal)
            return refusal;

        action.Do(this, triggerChainedActions);
        foreach (var player in players)
            player.SaveProfileStats();

        var chain = action.GetActionsList();
        var opponent = GetOpponentForPlayer(action.pid);
        opponent?.Notify(action);
        if (triggerChainedActions)
            opponent?.Notify([.. chain]);

        if (notifySelf && GetPlayerById(action.pid) is { } actor)
        {
            actor.Notify(action);
            actor.Notify(chain);
        }

        return EActionErrorCode.None;
    }

    /// <summary>Plays a follow-up of the running action; the chain is announced by that action.</summary>
    public EActionErrorCode ExecuteConsequence(GameAction action, bool triggerChainedActions, bool notifySelf)
    {
        if (action.CanDo(this) is not EActionErrorCode.None and var refusal)
            return refusal;

        action.Do(this, triggerChainedActions);
        GetOpponentForPlayer(action.pid)?.Notify(action);
        if (notifySelf)
            GetPlayerById(action.pid)?.Notify(action);
        return EActionErrorCode.None;
    }

    public EActionErrorCode QueueAction(GameAction action, bool triggerChainedActions, bool notifySelf)
    {
        var code = action.CanDo(this);
        if (code == EActionErrorCode.None)
            m_QueuedActions.Enqueue(new QueuedAction(action, triggerChainedActions, notifySelf));
        return code;
    }

    public void ClearActionQueue() => m_QueuedActions.Clear();

    public void RegisterAction(GameAction action)
    {
        if (!GameModifiers.IsReplay)
            history.RegisterAction(currentTurn, action);
    }

    public void UnregisterAction(GameAction action)
    {
        if (!GameModifiers.IsReplay)
            history.UnregisterAction(currentTurn, action);
    }

    /// <summary>Whether the turn's latest single shot looked like a hit to the player who fired it.</summary>
    public bool WasLastShotAHit(string playerId) =>
        history.GetGameTurn(currentTurn)?.actions.FindLast(action => action is ActionSingleShot) is ActionSingleShot shot
        && GetOpponentForPlayer(playerId)?.grid[shot.m_TargetCoord]?.state is Cell.State.HIT or Cell.State.HIT_DECOY;

    public void EndTurn(bool reverse)
    {
        LogTurn();
        currentPlayerTurn = GetOpponentForPlayer(currentPlayerTurn)!.playerId;
        LogTurn();
        currentTurn += reverse ? -1 : 1;
    }

    public void DoCoinToss() => didCoinToss = true;

    /// <summary>One frame of play.</summary>
    public void Update() => Logic.Update();

    /// <summary>Brings stale views up to date: all at once, or one for each call. True when all are ready.</summary>
    public bool UpdateViews(bool instant) => Presentation.UpdateViews(this, instant);

    public void PushFeedbackMessageToHuman(GameAction action, bool clearOthers, float displayTime)
    {
        if (GetHumanPlayer() is not { } human)
            return;

        Presentation.PushMessage(human, action, clearOthers, displayTime);

        // A mine's answer can sink a ship in the human's own turn, where the notice would cover the action panel for good.
        if (ClientType == EClientType.LocalMultiplayerClient && action.pid != human.playerId && currentPlayerTurn != human.playerId)
            Presentation.PushStandingMessage(human, GetWaitingNotice());
    }

    /// <summary>What the controller of a shared screen says during the other player's turn.</summary>
    public string GetWaitingNotice() =>
        string.Format(Utils.GetTranslation("CompanionAPP/Text/WaitingMove"), Label.Escape(GetOpponentPlayer().playerdisplayName));

    public void Destroy()
    {
        foreach (var player in players)
            player.Destroy();
        Presentation.DestroyViews(this);
    }

    public void Disconnect()
    {
        M.Log(Channel, "Disconnect");
        Services.Session?.LeaveRoom();
    }

    /// <summary>The whole match as a record for bug reports; nothing reads it back.</summary>
    public string ToDiagnosticJson() => JsonConvert.SerializeObject(this, s_DiagnosticJson);

    private void LogTurn() =>
        M.Log(Channel, $"{currentPlayerTurn} # curr: {GetCurrentPlayer()?.playerId} # local: {GetLocalPlayer()?.playerId}");
}
