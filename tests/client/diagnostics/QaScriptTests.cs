/*
 * Checks how commands for the QA runner are built, written out as JSON and carried out. A
 * ProboCommand compares its arguments with the method's parameters on construction, so a mistake
 * surfaces when the script is created and not in the middle of a run. The last two tests call the
 * commands directly on a test host, without a runner.
 */
using Newtonsoft.Json;
using Norvane.Data;
using Orl.Probo;

namespace Norvane.Tests;

public sealed class QaScriptTests
{
    /// <summary>
    /// The rows cover a lambda, a missing argument, a method without the attribute and a text that
    /// names no value of the enum.
    /// </summary>
    public static TheoryData<Delegate, object[], string> BadCommands => new()
    {
        { () => { }, [], "must not be anonymous" },
        { ProboCommands.PickGameMode, [], "function \"PickGameMode\". Got 0, expected 1" },
        { AppController.SaveUser, [], "SaveUser must be marked with [ProboCommand] attribute" },
        { ProboCommands.PickGameMode, ["Chess"], "but value \"Chess\" could not be converted to it" },
    };

    /// <summary>
    /// Delegates cannot be serialised for test discovery, so the rows are enumerated only when the
    /// test runs.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadCommands), DisableDiscoveryEnumeration = true)]
    public void A_command_that_does_not_fit_its_method_is_refused(Delegate method, object[] values, string message) =>
        Assert.Contains(message, Assert.Throws<ArgumentException>(() => new ProboCommand<Delegate>(method, values)).Message);

    /// <summary>
    /// All three forms are kept as text, so the enum value becomes "Classic". A name between
    /// percent signs is let through unconverted, because its value is filled in later.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.Classic)]
    [InlineData("Commanders")]
    [InlineData("%MODE%")]
    public void An_argument_may_be_a_value_its_name_or_a_variable(object value) =>
        Assert.Equal([$"{value}"], new ProboCommand<Action<EGameMode>>(ProboCommands.PickGameMode, value).Parameters);

    [Fact]
    public void The_script_is_written_for_a_runner_that_knows_plain_commands_only()
    {
        var script = Probo.CreateProboScript("1234");
        var json = JsonConvert.SerializeObject(script);

        Assert.Equal(
            [("LocalAI_Classic", 1), ("MultiplayerAI_Classic", 2), ("LocalAI_Commanders", 1), ("MultiplayerAI_Commanders", 2)],
            script.TestPlans.Select(plan => (plan.Name, plan.MinimumDeviceCount)));
        // The type name must be that of the plain base class. The generic type used to build the
        // command would tie the JSON to its delegate type.
        Assert.Contains(
            """{"$type":"Orl.Probo.ProboCommand, Orl.Probo","FunctionName":"PassAgeGate","Parameters":[]},"m_TypeId":"SendCommand",""",
            json);
        Assert.Contains("\"FunctionName\":\"GatherDiagnosticsFiles\",\"Parameters\":[\"%STANDALONE_BATCHMODE%\"]", json);
    }

    [Fact]
    public void Commands_do_nothing_without_their_screens()
    {
        // The foundation alone has no menus or match, so each command has to find its screen
        // absent and return without even a warning.
        using var host = new TestHost().WithFoundation();

        ProboCommands.PickGameMode(EGameMode.Classic);
        Array.ForEach<Action>(
            [
                ProboCommands.EnterSoloPlay, ProboCommands.PassAgeGate, ProboCommands.PassPrivacyPolicy, ProboCommands.PickRandomArena,
                ProboCommands.HeadToHeadReady, ProboCommands.FleetDeploymentReady, ProboCommands.SetAITakeOver, ProboCommands.DisableFTUE,
            ],
            command => command());

        Assert.DoesNotContain(host.Log, entry => entry.Level > LogLevel.Info);
    }

    [Fact]
    public void Gathering_saves_the_match_each_time_and_takes_one_screenshot_unless_in_batch_mode()
    {
        using var host = new TestHost();
        new ScreenMatch().Start(host);
        host.Platform.DisplayMode = new DisplayMode(new Resolution(320, 180), FullScreen: false);

        ProboCommands.GatherDiagnosticsFiles("True");
        var once = Orl.Debugging.Utils.GetFileContents("", "game.json");
        Assert.Equal(["game.json"], Orl.Debugging.Utils.GetFiles("", false));

        ProboCommands.GatherDiagnosticsFiles("False");
        // Deleting the picture shows that the single screenshot is remembered: the next call takes
        // none, although no file is left.
        File.Delete(Assert.Single(Directory.GetFiles(Orl.Debugging.Utils.GetSessionsDir(), "*.png")));
        ProboCommands.GatherDiagnosticsFiles("False");

        Assert.Empty(Directory.GetFiles(Orl.Debugging.Utils.GetSessionsDir(), "*.png"));
        // Each call appends to the same file, so three calls leave three copies of the unchanged
        // match.
        Assert.Equal(once + once + once, Orl.Debugging.Utils.GetFileContents("", "game.json"));
    }
}
