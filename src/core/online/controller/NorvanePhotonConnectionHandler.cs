using Orl.Network.Photon;
using Orl.Network.Rooms;

namespace Norvane.Network;

/// <summary>Connects with the game's multiplayer version, and counts as ready only outside a room.</summary>
public sealed class NorvanePhotonConnectionHandler(string muliplayerVersion) : PhotonConnectionHandler
{
    private readonly string m_MuliplayerVersion = muliplayerVersion;

    public override string GetRegion() => base.GetRegion()?.Replace("/*", "") ?? "";

    /// <summary>Connected, and on the matchmaking server: neither in a room nor on the way into one.</summary>
    public override bool IsConnectedAndReady() => base.IsConnectedAndReady() && Client.State == RoomClient.EState.Matchmaking;

    public override bool Connect()
    {
        var started = base.Connect();
        Client.GameVersion = m_MuliplayerVersion;
        return started;
    }
}
