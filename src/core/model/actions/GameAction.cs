using Newtonsoft.Json;
using Norvane.GameLogic.Rules;
using Orl.Debugging;

namespace Norvane.Data.Action;

/// <summary>One move of a match, played only through <see cref="Game.ExecuteAction"/>. Its stored fields are the wire format.</summary>
public class GameAction(string tid, string pid)
{
    public const string TYPE_ID = "NA";

    protected const string Channel = "Action";

    /// <summary>The two-letter id of the action's class.</summary>
    [JsonProperty("type")] public string tid = tid;

    /// <summary>The id of the player that the action acts for.</summary>
    [JsonProperty("playerId")] public string pid = pid;

    public GameAction()
        : this(TYPE_ID, "")
    {
    }

    // Each action class declares its own three, which the factory looks up on the class itself when it registers it.
    public static GameAction CreateInstance(string pid, object?[] args) => throw NotCallable();

    public static GameAction DeserialiseJson(string json) => throw NotCallable();

    public static string SerialiseJson(GameAction action) => throw NotCallable();

    [JsonIgnore]
    public ActionUtils.ActionList consequences { get; } = new();

    /// <summary>The last part of the terms that announce the action; null when it is not announced.</summary>
    protected virtual string? FeedbackName => null;

    /// <summary>The code of the first rule that the action breaks, after a warning, or none.</summary>
    public EActionErrorCode CanDo(Game game)
    {
        List<GameRule> rules = [.. AllRules(game)];
        foreach (var rule in rules)
        {
            if (rule.Check(this, game) is not EActionErrorCode.None and var code)
            {
                M.LogWarning(Channel, DescribeRefusal(code));
                return code;
            }
        }

        return EActionErrorCode.None;
    }

    /// <summary>Changes the match, records the action and, on the side that created it, plays its consequences.</summary>
    public virtual void Do(Game game, bool triggerChainedActions) => DoChecked(game, triggerChainedActions, CanDo(game));

    /// <summary>Takes the action back for a replay. Statistics, and the energy that hits gave, stay as they are.</summary>
    public void Undo(Game game)
    {
        Revert(game);
        game.UnregisterAction(this);
    }

    /// <summary>Where a recorded action would rebuild its links into the match; those that hold only ids and cells have none.</summary>
    public virtual void Resolve(Game game) { }

    public void AddConsequence(GameAction action) => consequences.Add(action);

    /// <summary>The action followed by all its consequences, depth first.</summary>
    public List<GameAction> GetActionsList()
    {
        List<GameAction> chain = [this];
        foreach (var consequence in consequences.actions)
            chain.AddRange(consequence.GetActionsList());
        return chain;
    }

    /// <summary>The line that announces the action; the generic form names the player, for a shared screen.</summary>
    public string GetFeedbackString(Game game, bool useGenericFormat)
    {
        if (FeedbackName is null)
            return "";

        return useGenericFormat
            ? string.Format(Utils.GetTranslation($"Battle/GenericFeedback/{FeedbackName}"), Label.Escape(Actor(game).playerdisplayName))
            : Utils.GetTranslation($"Battle/Feedback/{FeedbackName}");
    }

    /// <summary>The acting player; safe once the common rules have passed.</summary>
    internal GamePlayer Actor(Game game) => game.GetPlayerById(pid)!;

    internal GamePlayer Opponent(Game game) => game.GetOpponentForPlayer(pid)!;

    /// <summary>The action's own rules, all built before the first is asked; the acting player exists by then.</summary>
    protected virtual IEnumerable<GameRule> BuildRules(Game game) => [];

    /// <summary>The do-step once the rules have been asked, for an action that looks at their answer first.</summary>
    protected void DoChecked(Game game, bool triggerChainedActions, EActionErrorCode check)
    {
        if (check is not EActionErrorCode.None)
        {
            M.LogError(Channel, DescribeRefusal(check));
            return;
        }

        Apply(game, triggerChainedActions);
        game.RegisterAction(this);
        OnRecorded(game);
        for (var i = 0; triggerChainedActions && i < consequences.actions.Count; i++)
            game.ExecuteConsequence(consequences.actions[i], triggerChainedActions: true, notifySelf: false);
    }

    /// <summary>The action's effect and its presentation, both ahead of its consequences.</summary>
    protected virtual void Apply(Game game, bool triggerChainedActions) { }

    /// <summary>What must wait until the action is in the history.</summary>
    protected virtual void OnRecorded(Game game) { }

    protected virtual void Revert(Game game) { }

    private IEnumerable<GameRule> AllRules(Game game)
    {
        yield return GameRule.Of<GameHasNotEndedRule>();
        yield return GameRule.Of<PlayerMustExistRule>(pid);

        // Every further rule is built from the acting player, and the one above already refuses a stranger.
        if (game.GetPlayerById(pid) is null)
            yield break;

        foreach (var rule in BuildRules(game))
            yield return rule;
    }

    private static InvalidOperationException NotCallable() => new("GameAction not callable");

    private string DescribeRefusal(EActionErrorCode code) => $"Action '{GetType().FullName}' could not be executed. Error code: '{code}'";
}
