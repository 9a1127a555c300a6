namespace Norvane.Harness;

public sealed partial class TestHost
{
    /// <summary>Starts the game's draws afresh, so that one of many matches on this host can be repeated alone.</summary>
    public void Reseed(int seed)
    {
        // The streams of neighbouring seeds resemble each other, so each source gets one from far away.
        var scatter = new Random(seed);
        Engine.Random = new RandomSource(scatter.Next());
        Engine.MatchRandom = new RandomSource(scatter.Next());
    }
}
