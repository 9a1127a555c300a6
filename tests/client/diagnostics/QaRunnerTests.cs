/*
 * Runs test plans through QaRunner and checks the exit code, the verdict and the logged reason.
 * Start wraps hand-made steps in a script with one plan and puts a runner for it under the host's
 * persistent node. Say writes the marker lines that steps made by Await look for. The engine's
 * exit code stays null until the run ends, so tests wait for it and then read the outcome.
 */
using Norvane.UI.MenuSystem;
using Orl.GDPR;
using Orl.Probo;

namespace Norvane.Tests;

public sealed class QaRunnerTests
{
    private const string Gathered = "files gathered";

    private static ProboActionSendCommand SayLandfall => new("Say", new ProboCommand<Action<string>>(Say, "landfall"));

    [Fact]
    public void A_local_plan_plays_from_an_empty_data_folder_to_the_results()
    {
        using var server = new TestServer();
        using var host = server.Add(new TestHost()).Launch(new LaunchOptions { QaPlan = "LocalAI_Commanders" });

        host.RunUntil(() => host.Logged("Pass age gate"));
        host.Await(() => TermsAndPrivacyPolicyPopup.Instance is not null);
        // A whole match is played within this wait, hence the limit of 3600 seconds.
        host.RunUntil(() => host.Engine.ExitCode is not null, seconds: 3600);

        Assert.Equal((0, true), (host.Engine.ExitCode, QaRunner.Current!.Passed));
    }

    [Fact]
    public void Matchmaking_that_falls_back_to_the_computer_fails_the_plan()
    {
        using var server = new TestServer();
        using var host = server.Add(new TestHost()).WithMainScene();
        host.AllowError("is not paired");
        server.RunUntil(() => ConnectionManager.Instance.connected && MainMenu.Instance is not null);
        // The host already stands at the main menu, so the steps that lead there are skipped. The
        // description must match exactly, or the plan would be left empty.
        var steps = Probo.CreateTestPlans()[1].Actions.SkipWhile(step => step.Description != "Enter MP play");
        // Steps that synchronise devices are dropped, because no second device takes part here.
        var runner = Start(host, [.. steps.Where(step => !step.SyncWithOtherDevices)]);

        server.RunUntil(() => host.Engine.ExitCode is not null);

        Assert.False(runner.Passed);
        Assert.True(host.Logged("failed at \"Check the opponent\""));
    }

    [Fact]
    public void A_marker_counts_when_it_came_before_its_step_and_an_error_counts_even_after_the_end()
    {
        using var host = new TestHost().WithFoundation();
        host.AllowError("late");
        // The marker is logged two seconds before its step begins, and that step allows only one
        // second, so it passes only if earlier output counts.
        var runner = Start(host, [SayLandfall, new ProboActionWait("Wait", 2), Await("landfall", maxDuration: 1)]);

        host.RunUntil(() => host.Engine.ExitCode is not null);
        Assert.True(runner.Passed);

        // The run has already ended as passed, and a later error still turns the verdict.
        Log.Error("late");
        Assert.False(runner.Passed);
    }

    /// <summary>
    /// Zero means no limit. In the third case the shorter silence limit of 3 would strike first,
    /// but a synchronised step ignores it and fails on its runtime of 5.
    /// </summary>
    [Theory]
    [InlineData(5, 0, false, "Runtime of 5 exceeded!")]
    [InlineData(0, 3, false, "Max log silence duration of 3 exceeded!")]
    [InlineData(5, 3, true, "Runtime of 5 exceeded!")]
    public void A_stall_gathers_the_files_and_fails(int maxDuration, int maxSilence, bool sync, string error)
    {
        using var host = new TestHost().WithFoundation();
        host.AllowError(error);
        // The first waiting step uses up the only marker, so the second finds none and stalls.
        Start(host, [SayLandfall, Await("landfall"), Await("landfall", maxDuration, maxSilence, sync)]);

        host.RunUntil(() => host.Engine.ExitCode is not null);

        Assert.Equal(QaRunner.FailureExitCode, host.Engine.ExitCode);
        // The line appears only if the failure action ran and %FILES% was replaced by its value.
        Assert.True(host.Logged(Gathered));
    }

    /// <summary>
    /// The second line is merely informational, and ends the run because it contains the script's
    /// error indicator string.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Error, "holed")]
    [InlineData(LogLevel.Info, "an EXCEPTION, quietly")]
    public void An_error_ends_the_run_at_once(LogLevel level, string line)
    {
        using var host = new TestHost().WithFoundation();
        host.AllowError(line);
        Start(host, [Await("never")]);
        // A step without limits may wait this long, so the exit checked below comes from the
        // logged line.
        host.Run(600);
        Assert.Null(host.Engine.ExitCode);

        host.Engine.Logs.Write(new LogEntry(level, line));
        host.Step();

        Assert.Equal(QaRunner.FailureExitCode, host.Engine.ExitCode);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_device_waits_for_the_other_and_fails_when_that_goes(bool otherQuits)
    {
        // Both devices use the same plan name, and a fresh one for each case keeps other runs from
        // being taken for the partner.
        var name = $"{Guid.NewGuid():N}";
        var meet = new ProboActionWait("Meet", 0, syncWithOtherDevices: true);
        using var first = new TestHost().WithFoundation();
        first.AllowError("other device");
        // With two meetings against the partner's one, the first device is left waiting at the
        // second meeting after the partner has gone.
        var runner = Start(first, otherQuits ? [meet, meet] : [meet], name, device: 0);
        first.Run(5);
        Assert.Null(first.Engine.ExitCode);

        using (var second = new TestHost().WithFoundation())
        {
            Start(second, [meet], name, device: 1);
            second.Await(() => second.Engine.ExitCode is not null);
        }

        first.Await(() => first.Engine.ExitCode is not null);
        Assert.Equal(!otherQuits, runner.Passed);
    }

    /// <summary>
    /// The attribute is required, as ProboCommand refuses a method without it.
    /// </summary>
    [ProboCommand("Writes a line")]
    private static void Say(string line) => Log.Info(line);

    private static ProboActionWaitForOutput Await(string output, int maxDuration = 0, int maxSilence = 0, bool sync = false) =>
        new("Await", output, sync, maxDuration, maxSilence);

    private static QaRunner Start(TestHost host, ProboAction[] steps, string name = "Plan", int? device = null)
    {
        var script = new ProboScript
        {
            TestPlans = [new ProboTestPlan(name, device is null ? 1 : 2) { Actions = [.. steps] }],
            ErrorIndicatorStrings = ["EXCEPTION"],
            OnErrorOrSoftlockAction = new ProboActionSendCommand("Gather", new ProboCommand<Action<string>>(Say, "%FILES%")),
        };
        var controller = new ProboController([.. ProboCommands.All, Say], new Dictionary<string, string> { ["%FILES%"] = Gathered });
        return new QaRunner(script, name, device ?? 0, controller) { HeedsRealClock = false }.Under(host.Engine.Scenes.Persistent);
    }
}
