/*
 * Checks what a thread that belongs to no engine gets from the static logger M after two hosts
 * have initialised it in turn: the switches stored before the second M.Init apply to it.
 */
using Orl.Debugging;

namespace Orl.Tests;

/// <summary>The logger that threads working for no engine share. Alone, since every engine's initialisation makes it its own.</summary>
[CollectionDefinition(nameof(ProcessLoggerTests), DisableParallelization = true)]
[Collection(nameof(ProcessLoggerTests))]
public sealed class ProcessLoggerTests
{
    [Fact]
    public void AThreadOfNoEngineIsInitialisedAndHeedsTheStoredSwitchesOfTheLastInitButStoresNothing()
    {
        using var earlier = new TestHost();
        M.Init();
        using var host = new TestHost();
        Preferences.SetString("orl_channels", "AI:0##||##Net:1");
        M.Init();

        (bool, bool, bool, bool) seen = default;
        // A new thread inherits its starter's execution context unless the flow is suppressed, and
        // the worker here must find no ambient engine.
        using (ExecutionContext.SuppressFlow())
        {
            var worker = new Thread(() => seen = (
                Engine.Ambient is null,
                M.Initialized,
                M.ChannelIsEnabled("AI.Hunt", checkParents: true),
                M.ChannelIsEnabled("Net", checkParents: true)));
            worker.Start();
            worker.Join();
        }

        // AI.Hunt has no stored switch, so checkParents falls back to AI:0 and gives false, while
        // Net:1 gives true.
        Assert.Equal((true, true, false, true), seen);
        Assert.Equal("AI:0##||##Net:1", Preferences.GetString("orl_channels"));
        Assert.Contains("AI.Hunt", M.KnownChannels);
    }
}
