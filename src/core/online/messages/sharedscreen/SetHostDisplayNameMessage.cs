using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>The shared screen greets a controller that has entered its room.</summary>
public sealed class SetHostDisplayNameMessage(string? displayName) : NorvaneMessage(EMESSAGETYPE.LM_SET_HOST_DISPLAY_NAME)
{
    [JsonProperty] private readonly string? m_DisplayName = displayName;

    public string? HostDisplayName => m_DisplayName;
}
