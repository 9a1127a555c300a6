namespace Norvane.Data;

/// <summary>One player's choices for a match.</summary>
public struct PlayerModifiers(string commanderId, string fleetDesc, string arenaDesc)
{
    public string commanderId = commanderId;
    public string fleetDesc = fleetDesc;
    public string arenaDesc = arenaDesc;
}
