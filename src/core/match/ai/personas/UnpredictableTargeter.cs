/*
 * Keeps one targeter of each kind and picks between them anew on every call.
 */
using Norvane.Data;
using static Norvane.Data.GamePlayer;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Tosses a coin for each shot between the focused and the scattergun way.</summary>
public sealed class UnpredictableTargeter(AIReasoning reasoning, AbilityPersona abilityPersona, EAIDifficulty diff)
    : TargetPersona(reasoning, abilityPersona)
{
    private readonly FocusedTargeter m_Focused = new(reasoning, abilityPersona);
    /// <summary>
    /// Once there are as many hits as ships afloat, this one finishes with a FocusedTargeter too,
    /// so both sides of the toss then aim alike.
    /// </summary>
    private readonly ScattergunTargeter m_Scattergun = new(reasoning, abilityPersona, diff);

    public override Cell? GetTargetCell(EState state) =>
        Choice.Index(2) == 1 ? m_Scattergun.GetTargetCell(state) : m_Focused.GetTargetCell(state);
}
