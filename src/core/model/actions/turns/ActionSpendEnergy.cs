/*
 * Subtracts an amount from the acting player's energy and adds it back on undo. It mirrors
 * ActionGiveEnergy, except that the reason is free text.
 */
namespace Norvane.Data.Action;

/// <summary>Takes energy from a player outside the normal rules, whatever its balance.</summary>
public sealed class ActionSpendEnergy(string pid, int energy, string reason) : GameAction(TYPE_ID, pid)
{
    public new const string TYPE_ID = "SE";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionSpendEnergy>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionSpendEnergy>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionSpendEnergy);

    public int m_Energy = energy;
    public string m_Reason = reason;

    public ActionSpendEnergy()
        : this("", 0, "")
    {
    }

    public override string ToString() => $"spent {m_Energy} energy. Reason: {m_Reason}";

    /// <summary>
    /// The amount is written without a minus sign: with m_Energy at 3, a balance of 5 drops to 2,
    /// and Revert brings it back to 5.
    /// </summary>
    protected override void Apply(Game game, bool triggerChainedActions) => Actor(game).Energy -= m_Energy;

    protected override void Revert(Game game) => Actor(game).Energy += m_Energy;
}
