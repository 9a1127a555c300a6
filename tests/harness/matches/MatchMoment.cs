using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View;

namespace Norvane.Harness;

/// <summary>One of the sequences that a match can play, with a match that leads up to it.</summary>
/// <param name="Name">A name fit for a file.</param>
/// <param name="Terms">The match to start.</param>
/// <param name="Cause">Sets the sequence off, on the opener's first move. Without one, the opening itself is meant.</param>
public sealed record MatchMoment(string Name, ScreenMatch Terms, Action<MatchPlayer>? Cause)
{
    private const int AmpleEnergy = 14;

    private static readonly ScreenMatch s_Match = new();

    public static IReadOnlyList<MatchMoment> All { get; } =
    [
        new("coin-toss", s_Match, null),
        new("enemy-turn", s_Match, match => Play(match, new ActionEndTurn(match.Human.playerId))),
        new("miss", s_Match, match => Shoot(match, Water(match.Enemy))),
        new("hit", s_Match, match => Shoot(match, Hull(match.Enemy))),
        new("hit-taken", s_Match, match => PlayAsEnemy(match, new ActionSingleShot(match.Enemy.playerId, Hull(match.Human)))),
        new("mine", s_Match, LayMine),
        new("mine-triggered", s_Match, TriggerMine),
        Ability("sonar", "ENG", ActionSonar.TYPE_ID, Sonar),
        Ability("bomb", "ENG", ActionBomb.TYPE_ID, (match, id, ability) => new ActionBomb(id, ability, Hull(match.Enemy))),
        Ability("salvo", "ENG", ActionSalvo.TYPE_ID, Salvo),
        Ability("projectiles", "NPL", ActionProjectiles.TYPE_ID, Projectiles),
        Ability("archers", "VIK", ActionArchers.TYPE_ID, (match, id, ability) => Scatter(match, new ActionArchers(id, ability))),
        Ability("bombardment", "IGN", ActionBombardment.TYPE_ID, (match, id, ability) =>
            Scatter(match, new ActionBombardment(id, ability))),
        Ability("surgical-strike", "ITA", ActionSurgicalStrike.TYPE_ID, (match, id, ability) =>
            new ActionSurgicalStrike(id, ability, Hull(match.Enemy))),
        Ability("air-strike", "AAF", ActionAirStrike.TYPE_ID, (match, id, ability) =>
            new ActionAirStrike(id, ability, Hull(match.Enemy), horizontal: true)),
        Ability("torpedo", "RYN", ActionTorpedo.TYPE_ID, (match, id, ability) =>
            new ActionTorpedo(id, ability, new Coord(0, Hull(match.Enemy).y), new Coord(1, 0))),
        new("sinking", s_Match with { OpponentCommander = "ENG" }, Sink),
        new("victory", s_Match, match => Play(match, new ActionEndGame(match.Human.playerId, match.Human.playerId))),
        new("defeat", s_Match, match => Play(match, new ActionEndGame(match.Human.playerId, match.Enemy.playerId))),
        new("shared-screen-victory", s_Match with { ClientType = EClientType.LocalMultiplayerHost }, match =>
            Play(match, new ActionEndGame(match.Human.playerId, match.Human.playerId))),
    ];

    public static MatchMoment Named(string name) => All.Single(moment => moment.Name == name);

    /// <summary>Starts the match and plays up to the sequence's first frame.</summary>
    public MatchPlayer Begin(TestHost host)
    {
        using var scope = host.Enter();
        var match = Terms.Start(host);
        if (Cause is not null)
        {
            match.AwaitMove().Human.Energy = AmpleEnergy;
            host.Step();
            Cause(match);
        }

        host.Step();
        return match;
    }

    private static MatchMoment Ability(string name, string commander, string id, Func<MatchPlayer, string, Ability?, GameAction> aim) =>
        new(name, s_Match with { Commander = commander }, match =>
            Play(match, aim(match, match.Human.playerId, match.Human.FindAbility(id))));

    private static void Play(MatchPlayer match, GameAction action)
    {
        if (match.Game.ExecuteAction(action, triggerChainedActions: true, notifySelf: false) is not EActionErrorCode.None and var refusal)
            throw new InvalidOperationException($"{action.GetType().Name} was refused: {refusal}.");
    }

    private static void PlayAsEnemy(MatchPlayer match, GameAction action)
    {
        Play(match, new ActionEndTurn(match.Human.playerId));
        Play(match, action);
    }

    private static void Shoot(MatchPlayer match, Coord cell) => Play(match, new ActionSingleShot(match.Human.playerId, cell));

    private static void LayMine(MatchPlayer match)
    {
        match.Choose(EInterfaceAction.Mine);
        match.Click(match.Human.grid[Water(match.Human)]!);
        match.Accept();
    }

    private static void TriggerMine(MatchPlayer match)
    {
        var mined = Water(match.Enemy);
        match.Enemy.grid[mined]!.state = Cell.State.MINE;
        Shoot(match, mined);
    }

    private static void Sink(MatchPlayer match)
    {
        var cells = match.Enemy.fleet[3].compartmentList.Select(compartment => compartment.GetGridCoord()).ToArray();
        foreach (var cell in cells[1..])
            match.Enemy.grid[cell]!.Attack();
        Shoot(match, cells[0]);
    }

    private static ActionSonar Sonar(MatchPlayer match, string id, Ability? ability)
    {
        var missed = Water(match.Enemy);
        match.Enemy.grid[missed]!.Attack();
        return new ActionSonar(id, ability, missed);
    }

    private static ActionSalvo Salvo(MatchPlayer match, string id, Ability? ability) =>
        new(id, ability, [Hull(match.Enemy), .. Central(match.Enemy, cell => cell.ship is null).Take(ability!.accuracy - 1)]);

    private static ActionProjectiles Projectiles(MatchPlayer match, string id, Ability? ability) =>
        new(id, ability) { m_TargetCoords = [.. Central(match.Enemy, cell => cell.id.x % 3 == cell.id.y % 4).Take(ability!.accuracy)] };

    private static ScatterAction Scatter(MatchPlayer match, ScatterAction action)
    {
        action.GetRandomCellsFromLocation(match.Game, Hull(match.Enemy) + new Coord(-1, -1), Coord.Rotation.R0);
        return action;
    }

    private static Coord Hull(GamePlayer owner) => Central(owner, cell => cell.ship is not null).First();

    private static Coord Water(GamePlayer owner) => Central(owner, cell => cell.ship is null).First();

    /// <summary>The open cells that suit, from the middle of the board outwards.</summary>
    private static IEnumerable<Coord> Central(GamePlayer owner, Func<Cell, bool> suits) =>
        owner.grid.cellList.Where(cell => cell.IsAttackable() && suits(cell)).Select(cell => cell.id)
            .OrderBy(at => Math.Abs((2 * at.x) - owner.grid.bounds.w) + Math.Abs((2 * at.y) - owner.grid.bounds.h));
}
