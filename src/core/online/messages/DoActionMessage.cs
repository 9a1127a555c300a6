using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A chain of actions that the sender played. The player id is that of the sender's opponent.</summary>
public sealed class DoActionMessage(string? playerId, string? actionChain) : NorvaneMessage(EMESSAGETYPE.DO_ACTION)
{
    [JsonProperty] private readonly string? m_PlayerId = playerId;
    [JsonProperty] private readonly string? m_ActionChain = actionChain;

    public string? PlayerId => m_PlayerId;
    public string? ActionChain => m_ActionChain;
}
