using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>The shared screen starts the match and says who begins.</summary>
public sealed class LMStartGameMessage(int firstPlayerIdx) : NorvaneMessage(EMESSAGETYPE.LM_START_GAME)
{
    [JsonProperty] private readonly int m_FirstPlayerIdx = firstPlayerIdx;

    public int FirstPlayerIdx => m_FirstPlayerIdx;
}
