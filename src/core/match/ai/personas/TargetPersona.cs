using Norvane.Data;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Chooses where to shoot while a ship that has been hit is still afloat.</summary>
public abstract partial class TargetPersona(AIReasoning reasoning, AbilityPersona abilityPersona)
{
    protected const string Channel = "AI.TargetPersona";

    protected AIReasoning Reasoning => reasoning;

    public abstract Cell? GetTargetCell(EState state);

    public EState ChooseTargetAction() => abilityPersona.ChoosePersonaAction(isHunt: false);
}
