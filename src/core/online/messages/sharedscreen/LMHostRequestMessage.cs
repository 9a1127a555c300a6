/*
 * Carries a claim to the shared screen or its reply. With IsRequest set, MessageOrigin requires
 * the sender's own player id; otherwise the sender must be the master.
 */
using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A controller's readiness and claim to own the shared screen, or the screen's reply.</summary>
public sealed class LMHostRequestMessage(
    bool isRequest,
    string? playerId,
    bool connectAsHost,
    bool isReady,
    int retCode,
    string? hostDisplayName,
    int hostStars) : NorvaneMessage(EMESSAGETYPE.LM_APP_HOST)
{
    [JsonProperty] private readonly string? m_PlayerId = playerId;
    /// <summary>
    /// Filled from connectAsHost and sent as m_IsHost; readiness travels separately in m_IsReady,
    /// so one message can state either without the other.
    /// </summary>
    [JsonProperty] private readonly bool m_IsHost = connectAsHost;
    [JsonProperty] private readonly bool m_IsRequest = isRequest;
    [JsonProperty] private readonly bool m_IsReady = isReady;
    [JsonProperty] private readonly int m_RetCode = retCode;
    [JsonProperty] private readonly int m_HostStars = hostStars;
    [JsonProperty] private readonly string? m_HostDisplayName = hostDisplayName;

    public string? PlayerId => m_PlayerId;
    public bool IsHost => m_IsHost;
    public bool IsRequest => m_IsRequest;
    public bool IsReady => m_IsReady;
    public int RetCode => m_RetCode;
    public int HostStars => m_HostStars;
    public string? HostDisplayName => m_HostDisplayName;
}
