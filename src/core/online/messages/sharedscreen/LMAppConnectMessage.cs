/*
 * Serves both directions of the shared-screen greeting, told apart by IsRequest. MessageOrigin
 * permits a request only under the sender's own player id, and a reply only from the master, whose
 * reply may name another player.
 */
using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A controller's player card, or one entry of the shared screen's roster in reply.</summary>
public sealed class LMAppConnectMessage(
    bool isRequest,
    string? playerId,
    string? commander,
    string? displayName,
    int stars,
    string? avatarId,
    string? avatarUrl,
    string[]? arenas,
    string[]? commanders,
    int gameMode,
    int idx) : NorvaneMessage(EMESSAGETYPE.LM_APP_CONNECT)
{
    /// <summary>
    /// Field order differs from the constructor's: there, gameMode comes before idx, here
    /// m_PlayerIdx before m_GameMode. Both are ints, so swapped arguments would still compile.
    /// </summary>
    [JsonProperty] private readonly string? m_PlayerId = playerId;
    [JsonProperty] private readonly string? m_Commander = commander;
    [JsonProperty] private readonly string? m_DisplayName = displayName;
    [JsonProperty] private readonly int m_Stars = stars;
    [JsonProperty] private readonly string? m_AvatarId = avatarId;
    [JsonProperty] private readonly string? m_AvatarUrl = avatarUrl;
    [JsonProperty] private readonly string[]? m_ArenasPool = arenas;
    [JsonProperty] private readonly string[]? m_CommandersPool = commanders;
    [JsonProperty] private readonly bool m_IsRequest = isRequest;
    [JsonProperty] private readonly int m_PlayerIdx = idx;
    [JsonProperty] private readonly int m_GameMode = gameMode;

    public string? PlayerId => m_PlayerId;
    public string? Commander => m_Commander;
    public string? DisplayName => m_DisplayName;
    public int Stars => m_Stars;
    public string? AvatarId => m_AvatarId;
    public string? AvatarURL => m_AvatarUrl;
    /// <summary>
    /// Hands out the stored array itself, not a copy, and may be null.
    /// </summary>
    public string[]? ArenasPool => m_ArenasPool;
    public string[]? CommandersPool => m_CommandersPool;
    public bool IsRequest => m_IsRequest;
    public int PlayerIdx => m_PlayerIdx;
    public int GameMode => m_GameMode;
}
