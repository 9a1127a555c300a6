using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>The stage that the shared screen's lobby has reached.</summary>
public sealed class LMCreateLobbyMessage(EMatchmakingSyncLM state) : NorvaneMessage(EMESSAGETYPE.LM_UPDATE_SYNC_STATE)
{
    [JsonProperty] private readonly EMatchmakingSyncLM m_State = state;

    public EMatchmakingSyncLM State => m_State;
}
