/*
 * Moves a pattern of cells over the board while the primary button is held, and picks the real
 * targets inside it when the action is built. Ship cells are taken first and other attackable
 * cells fill up the rest.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Drags an area in which the projectiles seek out ships first.</summary>
public sealed class HGuidedProjectiles(Game game, GamePlayer player) : AreaState(game, player, GamePlayer.EState.GuidedProjectiles)
{
    protected override bool IsAimed => IsValidAnchor(Corner);

    protected override Coord FindStart() => default;

    protected override IGridCellGroupAttachment CreatePreview() => Factory.CreateGuidedProjectilesPreview(Pattern, Corner, IsPlayerOne);

    protected override void Aim()
    {
        if (Engine.Current.Input.IsHeld(PointerButton.Primary) && CellUnderPointer() is { } cell)
            MoveTo(cell);
    }

    protected override GameAction BuildAction() => new ActionGuidedProjectiles(PlayerId, Ability, _GetAttackCoordsFromPattern());

    protected override string Describe() => "Guided Projectiles: Will hit 2 random ship pieces";

    private Coord[] _GetAttackCoordsFromPattern()
    {
        var count = Ability.accuracy;
        List<Cell> pool = [.. Pattern.Select(offset => Board[Corner + offset]!)];
        // Starts with the attackable ship cells. At an accuracy of 2, one such cell is joined by
        // one random other cell, while five mean that two are drawn from the five below.
        var chosen = pool.FindAll(cell => cell.ship is not null && cell.IsAttackable());
        while (pool.Count > 0 && chosen.Count < count)
        {
            var index = MatchRandom.Next(pool.Count);
            if (pool[index].IsAttackable() && !chosen.Contains(pool[index]))
                chosen.Add(pool[index]);
            // Overwrites the tried cell with the last one and shortens the list, so no cell is
            // drawn twice and the loop ends.
            pool[index] = pool[^1];
            pool.RemoveAt(pool.Count - 1);
        }

        // May be shorter than the accuracy when the area holds too few attackable cells.
        var targets = new Coord[Math.Min(count, chosen.Count)];
        for (var i = 0; i < targets.Length; i++)
        {
            var index = MatchRandom.Next(chosen.Count);
            targets[i] = chosen[index].id;
            chosen.RemoveAt(index);
        }

        return targets;
    }
}
