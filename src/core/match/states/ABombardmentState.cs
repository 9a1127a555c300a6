/*
 * Accepts a rectangle with a single open cell and lets the action draw its targets from within it.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>The computer's bombardment.</summary>
public sealed class ABombardmentState(AIReasoning reasoning) : RectangleAttackState(reasoning, EState.Bombardment, AnyCell)
{
    public static bool HasValidBombardmentLocation(Game game, GamePlayer player, string abilityId) =>
        HasValidLocation(game, player, abilityId, AnyCell);

    public override string GetInstructions() => "Bombardment: Select an area to attack";

    /// <summary>
    /// Scatter fills in the targets here because the base class executes the action as soon as Aim
    /// returns it.
    /// </summary>
    protected override GameAction CreateAction(Ability ability, Coord corner) => Scatter(new ActionBombardment(PlayerId, ability), corner);
}
