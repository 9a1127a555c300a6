using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>The game mode of a shared-screen lobby.</summary>
public sealed class LMLobbyInfoMessage(int gameMode) : NorvaneMessage(EMESSAGETYPE.LM_LOBBY_INFO)
{
    [JsonProperty] private readonly int m_GameMode = gameMode;

    public int GameMode => m_GameMode;
}
