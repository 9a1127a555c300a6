/*
 * Pins down the order in which the FeedbackController starts, updates and ends its steps, frame by
 * frame. Probe steps write each call to the shared list m_Calls, with + for a start, ~ for an
 * update and - for an end, and Frame runs one update and returns what was written during it.
 * Expected strings such as "+a -a +b" are thus the exact calls of one frame. Other tests use real
 * steps to check the delay of a vibration, callbacks by step type and a label pulse that is cut
 * short.
 */
using Norvane.Feedback;

namespace Norvane.Tests;

public sealed class SequencerTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();
    private readonly FeedbackController m_Controller = new();
    private readonly List<string> m_Calls = [];

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AtMostOneStepEndsInAFrameAndAStepAppendedOnTheWayJoinsTheRun()
    {
        m_Controller.Append(Step("a"));
        m_Controller.Append(Step("b", updates: 1, atEnd: () => m_Controller.Append(Step("c"))));
        // Appending alone starts nothing, so the controller still counts as finished here.
        Assert.True(m_Controller.IsFinished());

        // In the first frame a ends at once and b starts. b uses up its one update in the second
        // and ends in the third, appending c, which starts there. c needs no updates but must wait
        // for the fourth frame, as b has already ended in the third.
        Assert.Equal(["+a -a +b", "~b", "-b +c", "-c", ""], Enumerable.Range(0, 5).Select(_ => Frame()));
        Assert.True(m_Controller.IsFinished());
    }

    [Fact]
    public void AVibrationLetsTheSequenceGoOnAndRumblesThePadOnlyAfterItsDelay()
    {
        using var pad = new TestHost().WithFoundation().WithControllerInput();
        List<RumbleRequest> rumbles = [];
        pad.Engine.Input.RumbleRequested += rumbles.Add;
        pad.Engine.Input.ConnectGamepad(1, "Pad");
        pad.Step();
        var sequence = new FeedbackController();

        sequence.Append(new FeedbackVibrate(0.8f, 0.3f, delay: 0.5f));
        sequence.Update();
        // The step is over after one update although its delay of 0.5 s is still running; the
        // rumble is checked at 0.45 s and 0.55 s.
        Assert.True(sequence.IsFinished());
        pad.Run(0.45f);
        Assert.Empty(rumbles);
        pad.Run(0.1f);

        Assert.Equal([new RumbleRequest(1, 0, 0.8f, 0.3f)], rumbles);
    }

    [Fact]
    public void AListUpdatesAllItsStepsUntilTheLastIsFinished()
    {
        var list = new FeedbackList();
        list.Add(Step("a"));
        list.Add(Step("b", updates: 1));
        m_Controller.Append(list);

        // a needs no updates, yet it is updated along with b and stays open until b is finished.
        // Both then end together in the next frame.
        Assert.Equal(["+a +b ~a ~b", "-a -b"], [Frame(), Frame()]);
    }

    [Fact]
    public void AForcedResetEndsEveryOpenStepOnceEvenWhenOneOfThemFails()
    {
        m_Host.AllowError("view is gone");
        var failing = Step("b", updates: 9, atEnd: () => throw new InvalidOperationException("view is gone"));
        m_Controller.Append(Queue(Step("a"), failing, Step("c")));
        m_Controller.Append(Queue(Step("d")));
        Assert.Equal("+a -a +b", Frame());

        // This only raises a flag; the steps are ended during the next update.
        m_Controller.ForceResetFlag();

        // b gets one more update and then throws as it ends. c and d are ended without ever having
        // started, d from a queue that was still waiting, and nothing is left for the frame after.
        Assert.Equal(["~b -b -c -d", ""], [Frame(), Frame()]);
        Assert.True(m_Controller.IsFinished());
    }

    [Fact]
    public void OnlyAPersistentCallbackRunsAgain()
    {
        m_Controller.RegisterCallback(typeof(FeedbackWait), () => m_Calls.Add("always"), persistent: true);
        m_Controller.RegisterCallback(typeof(FeedbackWait), () => m_Calls.Add("once"), persistent: false);
        m_Controller.Append(new FeedbackWait(0));
        m_Controller.Append(new FeedbackWait(0));

        // Both waits last no time, but they end in separate frames, so the second frame shows
        // which callback is still registered.
        Assert.Equal(["always once", "always"], [Frame(), Frame()]);
    }

    [Theory]
    [InlineData(0.25f, "3")]
    [InlineData(0.75f, "5")]
    public void APulseCutShortLeavesItsCounterAsItStands(float cutAfter, string text)
    {
        var label = new Label { Text = "3" }.Under(m_Host.Scene);
        var pulse = new FeedbackPulseLabel(label, "5", time: 0.5f, scale: 2);
        pulse.OnStart();
        m_Host.Run(cutAfter);
        var scale = label.Node.Scale;

        pulse.OnEnd();
        // A pulse that went on after its end would change the text or the scale during this
        // second.
        m_Host.Run(1);

        Assert.Equal((text, scale), (label.Text, label.Node.Scale));
        Assert.InRange(scale.X, 1.4f, 1.6f);
    }

    private static FeedbackQueue Queue(params IFeedback[] steps)
    {
        var queue = new FeedbackQueue();
        Array.ForEach(steps, step => queue.Add(step));
        return queue;
    }

    private string Frame()
    {
        // Clearing first limits the result to one update; a frame without calls gives an empty
        // string.
        m_Calls.Clear();
        m_Controller.Update();
        return string.Join(' ', m_Calls);
    }

    private Probe Step(string name, int updates = 0, Action? atEnd = null) => new(name, updates, atEnd, m_Calls);

    /// <summary>
    /// The counter falls by one with each update and the step is finished at 0 or below, so a probe
    /// with no updates is finished from the start.
    /// </summary>
    private sealed class Probe(string name, int updates, Action? atEnd, List<string> calls) : IFeedback
    {
        public void OnStart() => calls.Add($"+{name}");

        public void OnUpdate()
        {
            calls.Add($"~{name}");
            updates--;
        }

        public void OnEnd()
        {
            // The call is noted before the action runs, so an end that throws still shows in the
            // list.
            calls.Add($"-{name}");
            atEnd?.Invoke();
        }

        public bool IsFinished() => updates <= 0;
    }
}
