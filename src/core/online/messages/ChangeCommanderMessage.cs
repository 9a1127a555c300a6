/*
 * Carries the commander that a player now shows; MessageOrigin permits it only if the player id is
 * the sender's own user id.
 */
using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A player in the lobby shows another commander.</summary>
public sealed class ChangeCommanderMessage(string? commId, string? playerId) : NorvaneMessage(EMESSAGETYPE.CHANGE_COMMANDER)
{
    [JsonProperty] private readonly string? m_CommanderId = commId;
    [JsonProperty] private readonly string? m_PlayerId = playerId;

    public string? CommanderId => m_CommanderId;
    public string? PlayerId => m_PlayerId;
}
