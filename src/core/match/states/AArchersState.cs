/*
 * Looks for a rectangle with at most one closed cell through the base class's search, then has the
 * action draw its targets from there.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>The computer's archers.</summary>
public sealed class AArchersState(AIReasoning reasoning) : RectangleAttackState(reasoning, EState.Archers, AllButOneCell)
{
    /// <summary>
    /// Under AllButOneCell, an area of 3 by 2 needs 5 open cells.
    /// </summary>
    public static bool HasValidArchersLocation(Game game, GamePlayer player, string abilityId) =>
        HasValidLocation(game, player, abilityId, AllButOneCell);

    public override string GetInstructions() => "Archers: Select an area to attack";

    protected override GameAction CreateAction(Ability ability, Coord corner) => Scatter(new ActionArchers(PlayerId, ability), corner);
}
