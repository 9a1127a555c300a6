/*
 * Carries an arena choice or its reply. It has no player id, so MessageOrigin permits a request
 * from whichever player sends it, but a reply only from the master.
 */
using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A controller shows or confirms an arena, or the shared screen replies.</summary>
public sealed class LMChangeArenaMessage(bool isRequest, string? arenaId, bool confirmed, int retCode)
    : NorvaneMessage(EMESSAGETYPE.LM_CHANGE_ARENA)
{
    [JsonProperty] private readonly string? m_ArenaId = arenaId;
    [JsonProperty] private readonly bool m_IsConfirmed = confirmed;
    [JsonProperty] private readonly bool m_IsRequest = isRequest;
    [JsonProperty] private readonly int m_RetCode = retCode;

    public string? ArenaId => m_ArenaId;
    public bool IsConfirmed => m_IsConfirmed;
    public bool IsRequest => m_IsRequest;
    public int RetCode => m_RetCode;
}
