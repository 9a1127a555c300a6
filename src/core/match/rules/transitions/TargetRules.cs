using Norvane.Data;
using Norvane.GameLogic.Player.AI;
using Norvane.GameLogic.Player.States;

namespace Norvane.GameLogic.Rules;

/// <summary>The player has a miss to aim at.</summary>
public sealed class HasMissedCellTransitionRule : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) =>
        Array.Exists(
            game.GetOpponentForPlayer(player).grid.cellList,
            cell => cell.state is Cell.State.MISS or Cell.State.EXPLODED_MINE or Cell.State.NEAR_MISS);

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasMissedCellTransitionRule;
}

/// <summary>The player has a hit to aim at.</summary>
public sealed class HasHitCellTransitionRule : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => game.GetOpponentForPlayer(player).grid.GetNumCellsWithState(Cell.State.HIT) > 0;

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasHitCellTransitionRule;
}

/// <summary>The player has untouched, empty water to lay a mine in.</summary>
public sealed class HasUnattackedAndEmptyCellTransitionRule : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => Array.Exists(player.grid.cellList, AMineState._IsValidCell);

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasUnattackedAndEmptyCellTransitionRule;
}

/// <summary>There is a place on the opponent's grid for the bomb.</summary>
public sealed class HasValidBombAreaRule(string abilityId) : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => ABombState.HasValidBombLocation(game, player, abilityId);

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasValidBombAreaRule;
}

/// <summary>There is a place on the opponent's grid for the bombardment.</summary>
public sealed class HasValidBombardmentAreaRule(string abilityId) : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => ABombardmentState.HasValidBombardmentLocation(game, player, abilityId);

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasValidBombardmentAreaRule;
}

/// <summary>There is a place on the opponent's grid for the archers.</summary>
public sealed class HasValidArchersAreaRule(string abilityId) : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => AArchersState.HasValidArchersLocation(game, player, abilityId);

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasValidArchersAreaRule;
}

/// <summary>Enough cells are left open for every shot of a volley, without which the action would be refused.</summary>
public sealed class HasEnoughOpenCellsRule(string abilityId) : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player)
    {
        var open = 0;
        foreach (var cell in game.GetOpponentForPlayer(player).grid.cellList)
            open += cell.IsOpen ? 1 : 0;
        return open >= player.FindAbility(abilityId)?.accuracy;
    }

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasEnoughOpenCellsRule;
}
