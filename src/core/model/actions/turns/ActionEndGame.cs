/*
 * Sets the ended flag and the winner's id on the game, announces the result, and clears both on
 * undo. The acting player and the winner are separate ids, so a player can also end the match in
 * the opponent's favour.
 */
using Norvane.GameLogic.Rules;
using Orl.Debugging;

namespace Norvane.Data.Action;

/// <summary>Ends the match with a winner.</summary>
public sealed class ActionEndGame(string pid, string winnerPlayerId) : GameAction(TYPE_ID, pid)
{
    public new const string TYPE_ID = "EG";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionEndGame>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionEndGame>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionEndGame);

    public string m_WinnerPlayerId = winnerPlayerId;

    public ActionEndGame()
        : this("", "")
    {
    }

    /// <summary>
    /// Runs the check once, logs its result and passes that same result to DoChecked, so a refused
    /// action leaves a log entry too.
    /// </summary>
    public override void Do(Game game, bool triggerChainedActions)
    {
        var check = CanDo(game);
        M.Log(nameof(ActionEndGame), $"Do ActionEndGame {check}");
        DoChecked(game, triggerChainedActions, check);
    }

    protected override IEnumerable<GameRule> BuildRules(Game game) =>
        [GameRule.Of<LimitedTimesPerTurnRule>(1), GameRule.Of<PlayerMustExistRule>(m_WinnerPlayerId)];

    protected override void Apply(Game game, bool triggerChainedActions)
    {
        (game.m_Ended, game.winnerId) = (true, m_WinnerPlayerId);
        // Called after the flag and the winner are set, so the presentation already finds the
        // final state in the game.
        game.Presentation.GameEnded(game, this);
    }

    protected override void Revert(Game game) => (game.m_Ended, game.winnerId) = (false, "");
}
