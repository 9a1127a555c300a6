using Norvane.Data.Logic;
using Orl.Debugging;
using EStat = Norvane.Data.UserStats.EUserStat;
using EState = Norvane.Data.GamePlayer.EState;

namespace Norvane.Data.Action;

/// <summary>The striking of a cell, which every attack comes down to.</summary>
public static partial class ActionUtils
{
    private const int DefaultCounterShots = 2;

    /// <summary>Strikes one cell of the opponent's grid, keeps the statistics and adds what follows to the triggering action.</summary>
    /// <returns>The cell's state afterwards; a cell that cannot be attacked is left as it is.</returns>
    public static Cell.State AttackCell(
        Game game, GameAction triggeringAction, string attackingPlayerId, Coord coord, bool triggerChainedActions, EState triggerState)
    {
        var attacker = game.GetPlayerById(attackingPlayerId)!;
        var defender = game.GetOpponentForPlayer(attacker);
        var cell = defender.grid[coord]!;
        if (!cell.IsAttackable())
            return cell.state;

        cell.Attack();
        CountAttack(game, attacker, cell, triggerState);
        switch (cell.state)
        {
            case Cell.State.HIT:
                M.Log("ActionUtils", $"Hit opponent - awarding energy ({triggerState})");
                defender.Energy++;
                if (triggerChainedActions && GridLogic.IsShipDestroyed(cell.ship!))
                    AddSinking(triggeringAction, attacker, cell);
                break;
            case Cell.State.EXPLODED_MINE:
                defender.missionStats.IncrementMineSuccessful();
                if (triggerChainedActions)
                    AddCounterShots(triggeringAction, attacker, defender);
                break;
        }

        return cell.state;
    }

    public static void GiveEnergy(
        Game game, string playerId, int amount, ActionGiveEnergy.EReason reason, bool triggerChainedActions, bool instant)
    {
        if (!triggerChainedActions)
            return;

        M.LogWarning("Action", "Creating GiveEnergy action");
        var action = new ActionGiveEnergy(playerId, amount, reason);
        if (instant)
            game.ExecuteAction(action, triggerChainedActions: true, notifySelf: false);
        else
            game.QueueAction(action, triggerChainedActions: true, notifySelf: true);
    }

    /// <summary>Strikes the cells in order, and returns the state that each had just before its turn came.</summary>
    internal static Cell.State[] AttackCells(
        Game game, GameAction triggeringAction, string attackingPlayerId, Coord[] coords, bool triggerChainedActions, EState mode)
    {
        var grid = game.GetOpponentForPlayer(attackingPlayerId)!.grid;
        var previousStates = new Cell.State[coords.Length];
        for (var i = 0; i < coords.Length; i++)
        {
            previousStates[i] = grid[coords[i]]!.state;
            AttackCell(game, triggeringAction, attackingPlayerId, coords[i], triggerChainedActions, mode);
        }

        return previousStates;
    }

    internal static void UndoAttacks(Grid grid, Coord[] coords)
    {
        foreach (var coord in coords)
            grid[coord]!.UndoAttack();
    }

    private static void CountAttack(Game game, GamePlayer attacker, Cell cell, EState mode)
    {
        attacker.PlayerStats.Shots++;
        attacker.CountInProfile(EStat.TotalAreaDestroyed);
        if (attacker.User is not null)
            attacker.missionStats.HitCell(game.currentTurn, cell, mode);

        // The missions of a profile read what befell its own fleet; on a shared screen nobody is the human, but one has a profile.
        if (game.GetOpponentForPlayer(attacker) is { User: not null } defender)
            defender.missionStats.OwnCellHit(game.currentTurn, cell, mode);

        if (cell.state == Cell.State.HIT)
        {
            attacker.PlayerStats.Hits++;
            attacker.CountInProfile(EStat.TotalHits);
        }
        else if (cell.state != Cell.State.BROKEN_SHIELD)
        {
            attacker.PlayerStats.Misses++;
            attacker.CountInProfile(EStat.TotalMisses);
        }
    }

    private static void AddSinking(GameAction triggeringAction, GamePlayer attacker, Cell cell)
    {
        triggeringAction.AddConsequence(new ActionDestroyShip(attacker.playerId, cell.ship!));
        attacker.CountInProfile(EStat.TotalShipsDestroyed);
        if (attacker.User is not null)
            NorvaneAchievements.Instance?.IncrementProgress(NorvaneAchievements.EAchievementStats.STAT_SHIPS_DESTROYED, 1);
        if (cell.grid.AllShipsDestroyed())
            triggeringAction.AddConsequence(new ActionEndGame(attacker.playerId, attacker.playerId));
    }

    internal static int CounterShotsPerMine(GamePlayer mineOwner) =>
        mineOwner.FindAbility(ActionMine.TYPE_ID)?.accuracy ?? DefaultCounterShots;

    // All the mines that one action sets off share one answer, so that no cell is shot at twice.
    private static void AddCounterShots(GameAction triggeringAction, GamePlayer attacker, GamePlayer mineOwner)
    {
        var count = CounterShotsPerMine(mineOwner);
        var earlier = triggeringAction.consequences.FindActionTriggerMine();
        var cells = GridLogic.GetRandomShootableCells(attacker.grid, allowMines: true, count, earlier?.m_Locations);
        Coord[] drawn = [.. cells.Select(cell => cell.id)];
        if (earlier is null)
            triggeringAction.AddConsequence(new ActionTriggerMine(attacker.playerId, drawn));
        else
            earlier.AddAnother(drawn);
    }
}
