/*
 * Sets up a two-player match and gives tests short calls to play it. Staged builds a fixed layout
 * and Deployed a random one, and both arm the fleets through Arm. Moves go through Try, which
 * hands back the error code, or through Play, which asserts that there is none; Shoot and EndTurn
 * act for the player whose turn it is. Seas and Snapshot turn the state into text, so that two
 * matches, such as one and its Mirror, can be compared as strings.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Descriptor;
using Norvane.Data.Logic;
using Norvane.GameLogic;

namespace Norvane.Tests.Model;

/// <summary>A match whose moves a test plays for both sides. Each fleet carries every ability once.</summary>
internal sealed class Duel
{
    public const string One = Game.PlayerOneId;
    public const string Two = Game.PlayerTwoId;
    public const int Cost = 3;
    public const int Accuracy = 2;

    /// <summary>
    /// With chained shots on, a hit earns another shot. Tests that need other rules derive a copy
    /// by "with" and leave this shared value as it is.
    /// </summary>
    public static readonly GameModifiers Options = new() { ChainedShotsEnabled = true, GameMode = EGameMode.Commanders };

    private static readonly string[] s_Abilities =
        ["MV", "SR", "BB", "MN", "AS", "TP", "SV", "PS", "SU", "RD", "SH", "CV", "JM", "GP", "NM", "DC", "BM", "AC"];

    private Duel(string arena, GameModifiers options, MatchServices? services)
    {
        Game = new Game([EPlayerType.Human, EPlayerType.Human], options, arena, "ENG", "IGN", null, services);
        // Player One opens the match, which the tests rely on when they play for One first.
        Game.SetFirstPlayerIdx(0);
    }

    public Game Game { get; }

    /// <summary>
    /// Attacker and Defender are seats, not roles: after EndTurn, Attacker is still player One.
    /// </summary>
    public GamePlayer Attacker => Game.players[0];

    public GamePlayer Defender => Game.players[1];

    /// <summary>Both sides have one ship on (0,0)-(1,0) and one on (0,2)-(2,2) of the classic grid, and 20 energy.</summary>
    public static Duel Staged(GameModifiers? options = null, MatchServices? services = null)
    {
        var duel = new Duel(DataStore.ClassicArenaId, options ?? Options, services);
        foreach (var player in duel.Game.players)
        {
            // The location is not always the left end: the ship of three placed at (1, 2) covers x
            // from 0 to 2, while the ship of two at (0, 0) covers 0 and 1.
            player.fleet = [Line(0, 2, new Coord(0, 0)), Line(1, 3, new Coord(1, 2))];
            player.ResolveFleet();
            // Needs the fleet assigned above, and links the grid's cells to its ships. Without it,
            // shots would find open water.
            Array.ForEach(player.fleet, ship => GridLogic.AttachShip(player.grid, ship));
            Arm(player);
            player.Energy = 20;
        }

        return duel;
    }

    public static Duel Deployed(string arena, GameModifiers options)
    {
        var duel = new Duel(arena, options, null);
        foreach (var player in duel.Game.players)
        {
            // Uses the fleet of the player's own commander. Arm then replaces the abilities of its
            // ships, while the energy stays as the game set it.
            player.DeployAtRandom(FleetDesc.CreateFleetInstance(player, player.GetFleetDescriptor()!));
            Arm(player);
        }

        return duel;
    }

    public static Ship Line(int fleetIndex, int length, Coord location = default)
    {
        ShipCompartmentDesc[] squares = [.. Enumerable.Range(0, length).Select(x => new ShipCompartmentDesc { id = new Coord(x, 0) })];
        var ship = ShipDesc.CreateShipInstance(fleetIndex, new ShipDesc { id = $"T{fleetIndex}", compartments = squares });
        ship.location = location;
        return ship;
    }

    /// <summary>The same match on another device, which knows the players only from the texts they sent.</summary>
    public Duel Mirror()
    {
        var mirror = new Duel(Game.arenaId, Game.GameModifiers, null);
        // Each player goes through JSON and back, so the mirror shares no player objects with this
        // match. Turn, history and result are not copied here.
        foreach (var player in Game.players)
            mirror.Game.UpdatePlayer(FieldJson.FromJson<GamePlayer>(FieldJson.ToJson(player)), player.playerId);
        return mirror;
    }

    public Ability Ability(string id) => Attacker.FindAbility(id)!;

    /// <summary>
    /// Consequences such as sinkings and mine answers are carried out too, and the acting player's
    /// own logic is not notified.
    /// </summary>
    public EActionErrorCode Try(GameAction action) => Game.ExecuteAction(action, triggerChainedActions: true, notifySelf: false);

    /// <summary>
    /// Returns the same action, so that a test can read the results stored in it, such as the
    /// attacked cells.
    /// </summary>
    public T Play<T>(T action)
        where T : GameAction
    {
        Assert.Equal(EActionErrorCode.None, Try(action));
        return action;
    }

    public ActionSingleShot Shoot(int x, int y) => Play(new ActionSingleShot(Game.currentPlayerTurn, new Coord(x, y)));

    public void EndTurn() => Play(new ActionEndTurn(Game.currentPlayerTurn));

    /// <summary>
    /// Per player, one letter for the state of each cell, then one digit for its ship: '0' for
    /// none, '1' for ship 0, '2' for ship 1. The ships and the states of their compartments follow.
    /// </summary>
    public string Seas() => string.Join('/', Game.players.Select(player =>
        string.Concat(player.grid.cellList.Select(cell => (char)('a' + cell.state)))
        + string.Concat(player.grid.cellList.Select(cell => (char)('1' + (cell.ship?.fleetIndex ?? -1))))
        + string.Concat(player.fleet.Select(ship => $"{ship}{string.Concat(ship.compartmentList.Select(square => square.state))}"))));

    /// <summary>Everything that an action can change.</summary>
    public string Snapshot() =>
        $"{Seas()} {Game.currentPlayerTurn} {Game.currentTurn} {Game.m_Ended} {Game.winnerId} "
        + $"{Game.history.History.Sum(turn => turn.actions.Count)} "
        + string.Concat(Game.players.Select(player => $"{player.Energy}{FieldJson.ToJson(player.PlayerStats)}"));

    private static void Arm(GamePlayer player)
    {
        // Clears the whole fleet first, since the first ship is to carry the only copy of each
        // ability. Both price fields are set, but as the instance is not dynamic, tests expect to
        // pay 3.
        Array.ForEach(player.fleet, ship => ship.abilities = []);
        player.fleet[0].abilities = Array.ConvertAll(s_Abilities, id => AbilityDesc.CreateAbilityInstance(
            new AbilityDesc { id = id, name = "N", cost = Cost, area = [3, 3], accuracy = Accuracy, dynamicCost = 4 }, dynamic: false));
    }
}
