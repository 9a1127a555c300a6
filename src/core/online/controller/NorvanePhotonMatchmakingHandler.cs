/*
 * Creates rooms that carry the current game mode as a listed property, which the base class's
 * options do not supply here.
 */
using Norvane.Protocol;
using Orl.Network;
using Orl.Network.Photon;

namespace Norvane.Network;

/// <summary>Lists every room that the game creates under a game mode.</summary>
public sealed class NorvanePhotonMatchmakingHandler : PhotonMatchMakingHandler
{
    public const string GAMEMODE_PROP_KEY = "gamemode";

    private const int NoGameMode = -1;

    /// <summary>
    /// Kept from one room to the next, so SetGameMode must run before a room is created; until then
    /// rooms carry -1.
    /// </summary>
    private int m_GameMode = NoGameMode;

    public void SetGameMode(int gameMode) => m_GameMode = gameMode;

    protected override bool _CreatePhotonRoom(string? name, NetworkRoomOptions options)
    {
        var properties = RoomProperties.None.With(GAMEMODE_PROP_KEY, PropertyValue.From(m_GameMode));
        return Client.CreateRoom(name, _NetworkRoomOptionsToPhotonRoomOptions(options), properties with { Listed = [GAMEMODE_PROP_KEY] });
    }
}
