using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A friend's card on joining, and the host's answer with the lobby's arena and mode.</summary>
public sealed class LobbyInfoMessage(string? arenaId, int gameMode, string? hostId, string? oppInfo)
    : NorvaneMessage(EMESSAGETYPE.LOBBY_INFO)
{
    [JsonProperty] private readonly string? m_ArenaId = arenaId;
    [JsonProperty] private readonly string? m_HostId = hostId;
    [JsonProperty] private readonly int m_GameMode = gameMode;
    [JsonProperty] private readonly string? m_OppInfo = oppInfo;

    public string? ArenaId => m_ArenaId;
    public string? HostId => m_HostId;
    public int GameMode => m_GameMode;
    public string? OppInfo => m_OppInfo;
}
