using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>The master's draw of who begins, as an index in the master's own player order.</summary>
public sealed class SetFirstPlayerMessage(int firstPlayerIdx) : NorvaneMessage(EMESSAGETYPE.SET_FIRST_PLAYER)
{
    [JsonProperty] private readonly int m_FirstPlayerIdx = firstPlayerIdx;

    public int FirstPlayerIdx => m_FirstPlayerIdx;
}
