using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A controller has reached the results, goes on from them, or asks for a rematch.</summary>
public sealed class LMRematchMessage(string? playerId, int retCode) : NorvaneMessage(EMESSAGETYPE.LM_REMATCH)
{
    [JsonProperty] private readonly string? m_PlayerId = playerId;
    [JsonProperty] private readonly int m_ResponseCode = retCode;

    public string? PlayerId => m_PlayerId;
    public int ResponseCode => m_ResponseCode;
}
