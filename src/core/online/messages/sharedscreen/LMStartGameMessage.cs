using Newtonsoft.Json;

namespace Norvane.Network;

/// <summary>The shared screen starts the match and says who begins.</summary>
public sealed class LMStartGameMessage(int firstPlayerIdx, int[]? fleetNumbers = null) : NorvaneMessage(EMESSAGETYPE.LM_START_GAME)
{
    [JsonProperty] private readonly int m_FirstPlayerIdx = firstPlayerIdx;
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)] private readonly int[]? m_FleetNumbers = fleetNumbers;

    public int FirstPlayerIdx => m_FirstPlayerIdx;

    /// <summary>Which of the fleets that a seat has sent is played with, counted from 1; 0, for the latest, when it is not said.</summary>
    public int FleetNumberOf(int seat) => m_FleetNumbers?.ElementAtOrDefault(seat) ?? 0;
}
