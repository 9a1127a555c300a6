using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>A player is ready or no longer is; in deployment it carries their fleet.</summary>
public sealed class ToggleReadyMessage(bool setReady, string? playerId, string? json) : NorvaneMessage(EMESSAGETYPE.TOGGLE_READY)
{
    [JsonProperty] private readonly bool m_SetReady = setReady;
    [JsonProperty] private readonly string? m_PlayerId = playerId;
    [JsonProperty] private readonly string? m_Json = json;

    public bool SetReady => m_SetReady;
    public string? PlayerId => m_PlayerId;
    public string? JSON => m_Json;
}
