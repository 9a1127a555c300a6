/*
 * Fires at random cells that are drawn once and then kept. GenerateProjectiles must run before Do
 * on the side that creates the action. The drawn cells are part of the JSON, so the peer strikes
 * the same ones instead of drawing its own.
 */
using Norvane.Data.Logic;

namespace Norvane.Data.Action;

/// <summary>Fires a volley at cells drawn from the whole grid.</summary>
[FieldOrder(nameof(m_TargetCoords), nameof(m_PreviousCellStates), nameof(m_Horizontal), nameof(m_Ability))]
public sealed class ActionProjectiles(string pid, Ability? ability)
    : VolleyAction(TYPE_ID, pid, ability, GamePlayer.EState.Projectiles, null)
{
    public new const string TYPE_ID = "PS";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionProjectiles>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionProjectiles>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionProjectiles);

    /// <summary>Always false, but part of the wire format.</summary>
    public bool m_Horizontal;

    public ActionProjectiles()
        : this("", null)
    {
    }

    protected override string FeedbackName => "Projectiles";

    /// <summary>Draws the targets; call it once, before the action is played.</summary>
    public void GenerateProjectiles(Game game)
    {
        // The draw comes before any rule is asked, so pid must already name a player of this
        // match. A player without the ability gets a count of 0.
        var count = Actor(game).FindAbility(TYPE_ID)?.accuracy ?? 0;
        m_TargetCoords = [.. GridLogic.GetRandomShootableCells(Opponent(game).grid, allowMines: true, count).Select(cell => cell.id)];
    }

    public override void Do(Game game, bool triggerChainedActions)
    {
        // This compares array references, not contents. It stands ahead of the base call, so a
        // forgotten draw throws before anything is changed or recorded.
        if (m_TargetCoords == NoTargets)
            throw new InvalidOperationException("GenerateProjectiles needs to be called first!");
        base.Do(game, triggerChainedActions);
    }
}
