/*
 * Drops the bomb on a rectangle that has at least one open cell, handing the chosen corner
 * straight to the action.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>The computer's bomb.</summary>
public sealed class ABombState(AIReasoning reasoning) : RectangleAttackState(reasoning, EState.Bomb, AnyCell)
{
    protected override string AbortChannel => "AI.BombState";

    /// <summary>
    /// Passes the same minimum as the constructor, so that this check and Aim accept the same
    /// places.
    /// </summary>
    public static bool HasValidBombLocation(Game game, GamePlayer player, string abilityId) =>
        HasValidLocation(game, player, abilityId, AnyCell);

    public override string GetInstructions() => "Bomb: Select an area to attack";

    protected override GameAction CreateAction(Ability ability, Coord corner) => new ActionBomb(PlayerId, ability, corner);
}
