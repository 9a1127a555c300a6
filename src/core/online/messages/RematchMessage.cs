/*
 * Carries one step of the rematch talk, permitted by MessageOrigin only under the sender's own
 * player id.
 */
using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>Asks for, accepts, refuses or withdraws a rematch.</summary>
public sealed class RematchMessage(string? playerId, string? displayName, int intent) : NorvaneMessage(EMESSAGETYPE.REMATCH)
{
    /// <summary>The values of <see cref="MessageIntent"/>.</summary>
    public enum EMESSAGEINTENT
    {
        /// <summary>
        /// Sent as a number, from 0 for ASK to 3 for CANCEL, so reordering these would change the
        /// meaning between devices.
        /// </summary>
        ASK,
        ACCEPT,
        REFUSE,
        CANCEL,
    }

    [JsonProperty] private readonly string? m_PlayerId = playerId;
    [JsonProperty] private readonly string? m_PlayerDisplayName = displayName;
    [JsonProperty] private readonly int m_MessageIntent = intent;

    public string? PlayerId => m_PlayerId;
    public string? PlayerDisplayName => m_PlayerDisplayName;
    public int MessageIntent => m_MessageIntent;
}
