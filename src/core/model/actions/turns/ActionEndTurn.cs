/*
 * Ends the acting player's turn in two stages. Apply notifies that player's logic; OnRecorded then
 * switches the turn, pays the opponent and starts the opponent's logic. Revert undoes the payment
 * and the switch in the opposite order.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Passes the turn to the opponent, who earns the turn's energy.</summary>
public sealed class ActionEndTurn(string pid) : GameAction(TYPE_ID, pid)
{
    public new const string TYPE_ID = "ET";
    public const int TurnEnergyReward = 2;

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionEndTurn>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionEndTurn>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionEndTurn);

    public ActionEndTurn()
        : this("")
    {
    }

    protected override IEnumerable<GameRule> BuildRules(Game game)
    {
        // A replay drops the limit per turn but still requires that it is the player's turn.
        yield return GameRule.Of<MustBePlayersTurnRule>();
        if (!game.GameModifiers.IsReplay)
            yield return GameRule.Of<LimitedTimesPerTurnRule>(1);
    }

    protected override void Apply(Game game, bool triggerChainedActions) => Actor(game).Logic?.OnEndTurn();

    // The action belongs to the record of the turn that it ends.
    protected override void OnRecorded(Game game)
    {
        // The switch and the reward come before StartTurn, so the opponent's logic begins with the
        // turn and the energy already its own. In a replay that logic is not started.
        game.EndTurn(reverse: false);
        Opponent(game).Energy += TurnEnergyReward;
        if (!game.GameModifiers.IsReplay)
            Opponent(game).Logic?.StartTurn();
    }

    protected override void Revert(Game game)
    {
        Opponent(game).Energy -= TurnEnergyReward;
        game.EndTurn(reverse: true);
    }
}
