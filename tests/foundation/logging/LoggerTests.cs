/*
 * Checks which log lines get through the channel filter and which channels are written to the
 * preferences. Channels are named with dots, and a line is also subject to the channels above its
 * own. They are stored under one key as name:1 or name:0, joined by ##||##, and nothing is stored
 * before Init.
 */
using Orl.Debugging;

namespace Orl.Tests;

public sealed class LoggerTests : IDisposable
{
    private const string Key = "orl_channels";

    private readonly TestHost m_Host = new();

    private IEnumerable<string> Lines => m_Host.Log.Select(entry => entry.Message);

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AChannelThatIsOffSilencesInfoLinesBelowItButNotWarnings()
    {
        // AI is off and AI.Hunt on, so an info line to AI.Hunt is dropped because of its parent.
        // The last entry has no value and does not stop the others from being read.
        Preferences.SetString(Key, "AI:0##||##AI.Hunt:1##||##broken");
        M.Init();

        M.Log("AI.Hunt", "dropped");
        M.LogWarning("AI.Hunt", "kept");
        M.DisabledChannelsSuppressWarnings = true;
        M.LogWarning("AI.Hunt", "dropped");
        M.Log("", "bare");
        // This switch silences even errors, unlike a channel that is off.
        M.LogsEnabled = false;
        M.LogError("UI", "dropped");

        Assert.Equal(["[AI.Hunt] kept", "bare"], Lines);
    }

    [Fact]
    public void ChannelsAreStoredOnceInTheOrderMetAndOnlyAfterInit()
    {
        M.Log("Early", "text");
        Assert.True(m_Host.Logged("Logger not initialized", LogLevel.Warning));
        Assert.False(Preferences.HasKey(Key));

        M.Init();
        M.Log("UI.Grid", "text");
        M.EnableChannel("UI", false);
        // A second Init neither duplicates the entries nor turns UI on again.
        M.Init();

        Assert.Equal("UI.Grid:1##||##UI:0", Preferences.GetString(Key));
        Assert.False(M.ChannelIsEnabled("UI.Grid", checkParents: true));
        Assert.True(M.ChannelIsEnabled("UI.Grid", checkParents: false));
    }

    [Fact]
    public void APlayersRunBuildsNoInfoTextYetStoresEveryChannelMet()
    {
        M.Init();
        m_Host.Engine.Logs.MinimumLevel = LogLevel.Warning;
        var evaluated = 0;

        // Below the minimum level the interpolated text is not built, so the counter stays 0, but
        // the channel is still recorded.
        M.Log("AI", $"shot {++evaluated}");
        M.LogWarning("Net.Room", "odd");

        Assert.Equal(0, evaluated);
        Assert.Equal(["[Net.Room] odd"], Lines);
        Assert.Equal("AI:1##||##Net.Room:1##||##Net:1", Preferences.GetString(Key));
    }

    [Fact]
    public void AThreadThatWorksForTheEngineFiltersLikeItButStoresNothing()
    {
        M.Init();
        M.EnableChannel("AI", false);
        var stored = Preferences.GetString(Key);

        var worker = new Thread(() =>
        {
            M.Log("AI.Hunt", "dropped");
            M.Log("Net", "kept");
            M.LogWarning("AI", "warned");
        });
        worker.Start();
        worker.Join();
        // The worker's lines are compared only after a step on the host's own thread.
        m_Host.Step();

        Assert.Equal(["[Net] kept", "[AI] warned"], Lines);
        Assert.Equal(stored, Preferences.GetString(Key));
        Assert.True(M.ChannelIsEnabled("Net", checkParents: false));
    }

    [Fact]
    public void StrayBracesAreWrittenAsTheyAre()
    {
        M.Init();
        M.LogF("Net", "got {0}", 5);
        // Read as a format string, this text would be malformed; it must come out unchanged
        // instead of failing.
        M.LogF("Net", """got {"a":1}""");

        Assert.Equal(["[Net] got 5", """[Net] got {"a":1}"""], Lines);
    }
}
