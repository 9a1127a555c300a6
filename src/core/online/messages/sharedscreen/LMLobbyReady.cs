using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A controller is ready or no longer is, or the shared screen replies.</summary>
public sealed class LMLobbyReady(string? playerId, bool ready, int retCode) : NorvaneMessage(EMESSAGETYPE.LM_LOBBY_READY)
{
    [JsonProperty] private readonly string? m_PlayerId = playerId;
    [JsonProperty] private readonly bool m_Ready = ready;
    [JsonProperty] private readonly int m_RetCode = retCode;

    public string? PlayerId => m_PlayerId;
    public bool Ready => m_Ready;
    public int RetCode => m_RetCode;
}
