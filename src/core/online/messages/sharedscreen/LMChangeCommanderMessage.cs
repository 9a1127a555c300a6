/*
 * Carries a commander choice or its reply, told apart by IsRequest: MessageOrigin ties a request
 * to the sender's own player id and accepts a reply only from the master.
 */
using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A controller shows another commander.</summary>
public sealed class LMChangeCommanderMessage(bool isRequest, string? playerId, string? commanderId, int retCode)
    : NorvaneMessage(EMESSAGETYPE.LM_CHANGE_COMMANDER)
{
    [JsonProperty] private readonly string? m_PlayerId = playerId;
    [JsonProperty] private readonly string? m_CommanderId = commanderId;
    [JsonProperty] private readonly bool m_IsRequest = isRequest;
    [JsonProperty] private readonly int m_RetCode = retCode;

    public string? PlayerId => m_PlayerId;
    public string? CommanderId => m_CommanderId;
    public bool IsRequest => m_IsRequest;
    public int RetCode => m_RetCode;
}
