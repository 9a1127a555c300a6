/*
 * Carries one player's card as JSON fields, which MessageFormat fills by field name on reading;
 * MessageOrigin permits it only if the host id is the sender's own user id.
 */
using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>The sender's player card, with which both sides enter the lobby.</summary>
public sealed class EnterHeadToHeadMessage(
    string? arenaId,
    string? hostId,
    string? displayName,
    string? commanderId,
    int stars,
    string? avatarId,
    string? avatarUrl,
    int variation) : NorvaneMessage(EMESSAGETYPE.ENTER_HEAD_TO_HEAD)
{
    [JsonProperty] private readonly string? m_ArenaId = arenaId;
    [JsonProperty] private readonly string? m_HostId = hostId;
    /// <summary>
    /// Keys come from the fields, not the properties: HostCommanderId travels as m_CommanderId, so
    /// renaming the property leaves the wire format alone and renaming the field does not.
    /// </summary>
    [JsonProperty] private readonly string? m_CommanderId = commanderId;
    [JsonProperty] private readonly string? m_DisplayName = displayName;
    [JsonProperty] private readonly string? m_AvatarId = avatarId;
    [JsonProperty] private readonly string? m_AvatarURL = avatarUrl;
    [JsonProperty] private readonly int m_Stars = stars;
    [JsonProperty] private readonly int m_Variation = variation;

    public string? ArenaId => m_ArenaId;
    public string? HostId => m_HostId;
    public string? HostCommanderId => m_CommanderId;
    public string? HostDisplayName => m_DisplayName;
    public string? AvatarId => m_AvatarId;
    public string? AvatarURL => m_AvatarURL;
    public int HostStars => m_Stars;
    public int Variation => m_Variation;
}
