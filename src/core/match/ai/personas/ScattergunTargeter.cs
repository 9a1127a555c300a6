using Norvane.Data;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Goes on hunting until it has as many hits as there are ships afloat, and only then finishes them off.</summary>
public sealed class ScattergunTargeter(AIReasoning reasoning, AbilityPersona abilityPersona, EAIDifficulty diff)
    : TargetPersona(reasoning, abilityPersona)
{
    private readonly MethodicalHunter m_Hunter = new(reasoning, abilityPersona, diff);
    private readonly FocusedTargeter m_Finisher = new(reasoning, abilityPersona);

    public override Cell? GetTargetCell(EState state)
    {
        var hunting = _ShouldLookForMoreShips();
        M.Log(Channel, $"GTC ScattergunTargeter {hunting}");
        return hunting ? m_Hunter.GetTargetCell(state) : m_Finisher.GetTargetCell(state);
    }

    private bool _ShouldLookForMoreShips() => Reasoning.enemyCells.Count < Reasoning.Opponent.GetNumShips();
}
