/*
 * Rebuilds a peer's player from JSON without adopting the parsed object. Read copies just the
 * commander id from the claim and takes player id, arena and grid layout from the local seat;
 * Deploy then checks the claim against that new player and fills in its fleet. Any problem text
 * from Deploy becomes a logged refusal and a null result.
 */
using Newtonsoft.Json;
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Data.Logic;
using Orl.Debugging;

namespace Norvane.Network;

/// <summary>Takes from a ready peer's text only what is its to choose: a commander, and where each ship lies.</summary>
public static class ReceivedFleet
{
    /// <summary>How many ships every player deploys.</summary>
    public const int FleetSize = 5;

    /// <summary>A player for <paramref name="seat"/>, built from our own data; null, logged, unless the deployment is legal.</summary>
    public static GamePlayer? Read(string json, GamePlayer seat)
    {
        GamePlayer claimed;
        try
        {
            claimed = FieldJson.FromJson<GamePlayer>(json);
        }
        catch (JsonException unreadable)
        {
            return Refuse(unreadable.Message);
        }

        var player = new GamePlayer
        {
            playerId = seat.playerId,
            commanderId = claimed.commanderId,
            fleetDescId = seat.game.GameModifiers.GetFleetId(claimed.commanderId),
            ArenaDescId = seat.ArenaDescId,
            grid = ArenaDesc.CreateGridInstance(seat.grid.descriptor),
        };
        return Deploy(player, claimed) is { } problem ? Refuse(problem) : player;
    }

    private static GamePlayer? Refuse(string problem)
    {
        M.LogError("ReceivedFleet", $"Refused a received fleet: {problem}");
        return null;
    }

    /// <returns>What is wrong with the claim, or null.</returns>
    private static string? Deploy(GamePlayer player, GamePlayer claimed)
    {
        if (!CommanderIds.IsListed(player.commanderId) || player.GetFleetDescriptor() is not { } fleet)
            return "its commander is unknown";
        // SequenceEqual compares count and order too, so the same cells listed in another order
        // are refused.
        if (!claimed.grid.cellList.Select(cell => cell.id).SequenceEqual(player.grid.cellList.Select(cell => cell.id)))
            return "it lies in another arena";
        if (claimed.fleet.Length != FleetSize)
            return $"it has {claimed.fleet.Length} ships";

        // Works on a copy, because each matched descriptor is removed below; a ship id claimed
        // more often than the commander has it finds no match.
        List<ShipDesc> unused = [.. fleet.allShips];
        List<Ship> ships = [];
        foreach (var claim in claimed.fleet)
        {
            // The cast to uint lets one comparison reject both ends of the range: a rotation of -1
            // becomes 4294967295.
            if (unused.Find(ship => ship.id == claim.id) is not { } descriptor || (uint)claim.rotation >= (uint)Coord.Rotation.NUM)
                return "a ship is not its commander's";

            var ship = ShipDesc.CreateShipInstance(ships.Count, descriptor);
            (ship.location, ship.rotation) = (claim.location, claim.rotation);
            unused.Remove(descriptor);
            ships.Add(ship);
        }

        player.fleet = [.. ships];
        player.ResolveFleet();
        player.grid.Resolve(player);
        // Stops at the first ship that cannot be attached; the partly filled player is then
        // dropped, as Read returns null.
        return ships.TrueForAll(ship => GridLogic.AttachShip(player.grid, ship) == GridLogic.ErrorCode.NONE)
            ? null
            : "its ships overlap or leave the water";
    }
}
