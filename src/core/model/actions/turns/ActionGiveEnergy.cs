/*
 * Adds a fixed amount to the acting player's energy and subtracts the same amount on undo. The
 * reason has no influence on the sum; it is carried along and shown in the text.
 */
using Orl.Debugging;

namespace Norvane.Data.Action;

/// <summary>Gives a player energy outside the normal rules.</summary>
public sealed class ActionGiveEnergy(string pid, int energy, ActionGiveEnergy.EReason reason) : GameAction(TYPE_ID, pid)
{
    /// <summary>Why the energy is given.</summary>
    public enum EReason
    {
        TurnStarted,
        HitIncurred,
        Cheat,
        None,
    }

    public new const string TYPE_ID = "GE";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionGiveEnergy>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionGiveEnergy>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionGiveEnergy);

    /// <summary>
    /// Apply and Revert both read this field, so it must keep its value between them: 3 energy
    /// given is 3 energy taken back.
    /// </summary>
    public int m_Energy = energy;
    public EReason m_Reason = reason;

    /// <summary>
    /// With these defaults the action leaves the energy unchanged.
    /// </summary>
    public ActionGiveEnergy()
        : this("", 0, EReason.None)
    {
    }

    public override string ToString() => $"been given {m_Energy} energy. Reason: {m_Reason}";

    protected override void Apply(Game game, bool triggerChainedActions)
    {
        M.LogWarning(Channel, "Giving energy");
        Actor(game).Energy += m_Energy;
    }

    protected override void Revert(Game game) => Actor(game).Energy -= m_Energy;
}
