using Newtonsoft.Json;
using Norvane.Data.Descriptor;
using Orl.Debugging;

namespace Norvane.Data;

public sealed partial class GamePlayer
{
    /// <summary>Reads the player that a ready peer sent; null, after an error line, unless it is safe to take into a match.</summary>
    public static GamePlayer? FromJson(string json)
    {
        string reason = "its grid and fleet do not fit together";
        try
        {
            var player = FieldJson.FromJson<GamePlayer>(json);
            if (player.HasArenaGrid() && player.IsFreshlyDeployed())
                return player;
        }
        catch (JsonException unreadable)
        {
            reason = unreadable.Message;
        }

        M.LogError("GamePlayer", $"Refused a received player: {reason}");
        return null;
    }

    private bool HasArenaGrid() =>
        DataStore.LoadArenaDesc(m_ArenaDescId) is { } arena
        && arena.cells.Select(cell => cell.id).SequenceEqual(m_Grid.cellList.Select(cell => cell.id));

    // A compartment that lies on no cell could never be hit.
    private bool IsFreshlyDeployed()
    {
        int occupiedCells = 0;
        foreach (var cell in m_Grid.cellList)
        {
            if (!cell.IsFreshlyDeployed(m_Fleet, out bool holdsShip))
                return false;
            occupiedCells += holdsShip ? 1 : 0;
        }

        return occupiedCells == GetNumCompartments() && m_Fleet.Index().All(entry => IsWhole(entry.Item, entry.Index));
    }

    private static bool IsWhole(Ship ship, int fleetIndex) =>
        ship is { descriptor: ShipDesc, compartmentList: [_, ..] }
        && ship.fleetIndex == fleetIndex
        && ship.compartmentList.All(compartment => compartment.IsStoredIntact)
        && ship.abilities.All(ability => ability.cost >= 0);
}
