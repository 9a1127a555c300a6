/*
 * Catalogues the sequences a match can show, each as match terms plus a delegate that provokes it.
 * Begin starts the match, waits for the human's move, raises the energy, invokes the delegate and
 * steps one frame. The delegates execute actions on the game directly through Play, which throws
 * on a refusal; only laying a mine goes through the pointer. Targets are picked when a delegate
 * runs, because the fleets are placed at random.
 */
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

    /// <summary>
    /// Must stay above All: static initializers run in textual order, and the with expressions in
    /// All would fail on a null here. Those expressions copy, so this instance keeps its defaults.
    /// </summary>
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
        .. Ability("sonar", "ENG", Sonar),
        .. Ability("bomb", "ENG", (by, at) => new ActionBomb(by.playerId, by.FindAbility(ActionBomb.TYPE_ID), Hull(at))),
        .. Ability("salvo", "ENG", Salvo),
        .. Ability("projectiles", "NPL", Projectiles),
        .. Ability("archers", "VIK", (by, at) => Scatter(by, at, new ActionArchers(by.playerId, by.FindAbility(ActionArchers.TYPE_ID)))),
        .. Ability("bombardment", "IGN", (by, at) =>
            Scatter(by, at, new ActionBombardment(by.playerId, by.FindAbility(ActionBombardment.TYPE_ID)))),
        .. Ability("surgical-strike", "ITA", (by, at) =>
            new ActionSurgicalStrike(by.playerId, by.FindAbility(ActionSurgicalStrike.TYPE_ID), Hull(at))),
        .. Ability("air-strike", "AAF", (by, at) =>
            new ActionAirStrike(by.playerId, by.FindAbility(ActionAirStrike.TYPE_ID), Hull(at), horizontal: true)),
        .. Ability("torpedo", "RYN", (by, at) =>
            new ActionTorpedo(by.playerId, by.FindAbility(ActionTorpedo.TYPE_ID), new Coord(0, Hull(at).y), new Coord(1, 0))),
        new("sinking", s_Match with { OpponentCommander = "ENG" }, Sink),
        new("victory", s_Match, match => Play(match, new ActionEndGame(match.Human.playerId, match.Human.playerId))),
        new("defeat", s_Match, match => Play(match, new ActionEndGame(match.Human.playerId, match.Enemy.playerId))),
        new("shared-screen-victory", s_Match with { ClientType = EClientType.LocalMultiplayerHost }, match =>
            Play(match, new ActionEndGame(match.Human.playerId, match.Human.playerId))),
    ];

    /// <summary>
    /// Single throws on an unknown name and on a duplicate, so names must stay unique, counting the
    /// "-taken" ones that Ability derives.
    /// </summary>
    public static MatchMoment Named(string name) => All.Single(moment => moment.Name == name);

    /// <summary>Starts the match and plays up to the sequence's first frame.</summary>
    public MatchPlayer Begin(TestHost host)
    {
        using var scope = host.Enter();
        var match = Terms.Start(host);
        // The coin toss has no cause, so it skips the wait, which would let the opening play out
        // before returning.
        if (Cause is not null)
        {
            Arm(match.AwaitMove());
            host.Step();
            Cause(match);
        }

        host.Step();
        return match;
    }

    /// <summary>Gives the human the energy for any ability, on the human's move before the cause.</summary>
    public static void Arm(MatchPlayer match) => match.Human.Energy = AmpleEnergy;

    /// <summary>The ability played by the human, and then, with "-taken" in its name, against the human.</summary>
    /// <param name="aim">Makes the action of the first player against the second.</param>
    private static MatchMoment[] Ability(string name, string commander, Func<GamePlayer, GamePlayer, GameAction> aim) =>
    [
        new(name, s_Match with { Commander = commander }, match => Play(match, aim(match.Human, match.Enemy))),
        new($"{name}-taken", s_Match with { OpponentCommander = commander }, match =>
        {
            match.Enemy.Energy = AmpleEnergy;
            // The aim is evaluated as an argument, before PlayAsEnemy ends the human's turn, so
            // Sonar's preparatory attack also lands before that.
            PlayAsEnemy(match, aim(match.Enemy, match.Human));
        }),
    ];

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
        // Choose waits until the screen is quiet again, so the click on the human's own water
        // comes after the ability is selected.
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
        // Needs at least four ships. The other compartments are attacked straight on the grid, so
        // that the one real shot finishes the ship: of three cells, 1 and 2 are hit here and 0 by
        // Shoot.
        var cells = match.Enemy.fleet[3].compartmentList.Select(compartment => compartment.GetGridCoord()).ToArray();
        foreach (var cell in cells[1..])
            match.Enemy.grid[cell]!.Attack();
        Shoot(match, cells[0]);
    }

    /// <summary>A sonar on a cell that an earlier shot missed, which left its peg.</summary>
    private static ActionSonar Sonar(GamePlayer by, GamePlayer at)
    {
        // Picked before the attack, because Water offers only open cells. The attack bypasses the
        // game's actions, so the peg is placed by hand, or left out when the player has no grid
        // view.
        var missed = Water(at);
        at.grid[missed]!.Attack();
        if (at.UIGridView is { } board)
            board.GetCellByCoordinate(missed)?.SetPeg((UIGridCellAttachment)board.attachmentFactory.CreateCellMissAttachment(missed));
        return new ActionSonar(by.playerId, by.FindAbility(ActionSonar.TYPE_ID), missed);
    }

    private static ActionSalvo Salvo(GamePlayer by, GamePlayer at)
    {
        var ability = by.FindAbility(ActionSalvo.TYPE_ID)!;
        // One hit and the rest misses: an accuracy of 3 gives one hull cell and two water cells,
        // an accuracy of 1 the hull alone.
        return new(by.playerId, ability, [Hull(at), .. Central(at, cell => cell.ship is null).Take(ability.accuracy - 1)]);
    }

    private static ActionProjectiles Projectiles(GamePlayer by, GamePlayer at)
    {
        var ability = by.FindAbility(ActionProjectiles.TYPE_ID)!;
        // The remainders thin the targets out, ship or water alike: (4, 5) gives 1 and 1 and is
        // taken, (5, 5) gives 2 and 1 and is not. Rows where y % 4 is 3 never match.
        return new(by.playerId, ability) { m_TargetCoords = [.. Central(at, cell => cell.id.x % 3 == cell.id.y % 4).Take(ability.accuracy)] };
    }

    private static ScatterAction Scatter(GamePlayer by, GamePlayer at, ScatterAction action)
    {
        // Starts one cell before the hull on both axes, so a hull at (5, 5) gives (4, 4). The call
        // fills in the action that is then returned.
        action.GetRandomCellsFromLocation(by.game, Hull(at) + new Coord(-1, -1), Coord.Rotation.R0);
        return action;
    }

    /// <summary>
    /// First throws when no open ship cell is left. Central doubles coordinates to compare them
    /// with the board's size: on a width of 10, x = 5 scores 0 and x = 4 scores 2. Ties keep the
    /// grid's order.
    /// </summary>
    private static Coord Hull(GamePlayer owner) => Central(owner, cell => cell.ship is not null).First();

    private static Coord Water(GamePlayer owner) => Central(owner, cell => cell.ship is null).First();

    /// <summary>The open cells that suit, from the middle of the board outwards.</summary>
    private static IEnumerable<Coord> Central(GamePlayer owner, Func<Cell, bool> suits) =>
        owner.grid.cellList.Where(cell => cell.IsAttackable() && suits(cell)).Select(cell => cell.id)
            .OrderBy(at => Math.Abs((2 * at.x) - owner.grid.bounds.w) + Math.Abs((2 * at.y) - owner.grid.bounds.h));
}
