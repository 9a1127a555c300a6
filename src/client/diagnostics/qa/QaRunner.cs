using System.Diagnostics;
using Norvane.Protocol;
using Orl.Debugging;
using Orl.Network;
using Orl.Probo;
using Orl.Probo.Probo.ProboHandlers;
using static Orl.Probo.ProboAction;

namespace Norvane;

/// <summary>Plays one test plan from inside the game, as one of its devices, and then ends the game.</summary>
public sealed class QaRunner : Component
{
    public const int FailureExitCode = 1;

    /// <summary>How long a device waits for the other at a step that they take together.</summary>
    public const int MeetingSeconds = 60;

    private const string Channel = nameof(QaRunner);

    private readonly ProboScript m_Script;
    private readonly ProboTestPlan m_Plan;
    private readonly ProboController m_Controller;
    private readonly int m_Device;
    private readonly Stopwatch m_RealTime = Stopwatch.StartNew();

    /// <summary>A marker often comes before the step that waits for it begins, so lines wait here for that step.</summary>
    private readonly Queue<string> m_UnreadLines = new();

    private DeviceLink? m_Link;
    private string m_Step = "";
    private string? m_Failure;
    private bool m_ReachedEnd;

    public QaRunner(ProboScript script, string planName, int device, ProboController controller)
    {
        (m_Script, m_Device, m_Controller) = (script, device, controller);
        m_Plan = script.TestPlans.Single(plan => plan.Name == planName);
    }

    /// <summary>The current engine's run, if its game was started with a plan.</summary>
    public static QaRunner? Current => Engine.Local<State>().Runner;

    /// <summary>Whether the limits also wait for the real clock, so that a fast game clock does not time the network out.</summary>
    public bool HeedsRealClock { get; init; } = true;

    /// <summary>Whether the plan got to its end, and no error has been logged before or since.</summary>
    public bool Passed => m_ReachedEnd && m_Failure is null;

    /// <summary>Whether the game clock must not run fast just now: matchmaking gives up after a few of its seconds.</summary>
    public bool NeedsRealTime => m_Link is not null && IsBetweenMatches();

    /// <summary>Says when the devices of a plan are finding each other in the menus.</summary>
    public Func<bool> IsBetweenMatches { get; init; } = () => true;

    protected override void OnCreated()
    {
        Engine.Local<State>().Runner = this;

        // Never removed: an error while the game shuts down fails the run too.
        Engine.Current.Logs.Written += OnLogged;
        if (Engine.Current.Logs.ErrorCount > 0)
            m_Failure = "an error was logged during start-up";

        if (m_Plan.MinimumDeviceCount > 1)
        {
            var port = ServerAddress.Of(Routes.Health)?.Port ?? 0;
            m_Link = new DeviceLink($"norvane-qa-{port}-{m_Plan.Name}", isFirstDevice: m_Device == 0);
        }
    }

    protected override void OnStarted() => StartRoutine(Play());

    protected override void OnFrameEnd()
    {
        if (m_Failure is null || Engine.Current.ExitCode is not null)
            return;

        M.LogError(Channel, $"{m_Plan.Name} failed at \"{m_Step}\": {m_Failure}");
        if (m_Script.OnErrorOrSoftlockAction is ProboActionSendCommand gather)
            Log.Guard(gather.Command, m_Controller.Execute);
        Engine.Current.Quit(FailureExitCode);
    }

    protected override void OnQuit()
    {
        if (!m_ReachedEnd && m_Failure is null)
            M.LogWarning(Channel, $"{m_Plan.Name} was interrupted at \"{m_Step}\"");
    }

    protected override void OnDestroyed() => m_Link?.Dispose();

    private void OnLogged(LogEntry entry)
    {
        m_UnreadLines.Enqueue(entry.Message);
        if (entry.Level == LogLevel.Error || m_Script.ErrorIndicatorStrings.Exists(entry.Message.Contains))
            m_Failure ??= entry.Message;
    }

    private double Now() => HeedsRealClock ? Math.Min(Clock.Time, m_RealTime.Elapsed.TotalSeconds) : Clock.Time;

    private bool IsForThisDevice(ProboAction action) => action.TargetDevices switch
    {
        ETargetDevices.FirstDeviceOnly or ETargetDevices.FirstDeviceOnlyOnThisPlatform => m_Device == 0,
        ETargetDevices.AllButFirstDevice or ETargetDevices.AllButFirstDeviceOnThisPlatform => m_Device > 0,
        _ => true,
    };

    private IEnumerator<Wait> Play()
    {
        foreach (var action in m_Plan.Actions)
        {
            m_Step = action.Description;
            M.Log(Channel, m_Step);
            if (IsForThisDevice(action))
                yield return Wait.For(Take(action));
            if (action.SyncWithOtherDevices && m_Link is not null && m_Failure is null)
                yield return Wait.For(MeetOtherDevice(m_Link));
            if (m_Failure is not null)
                yield break;
        }

        m_ReachedEnd = true;
        QaMarker.Write($"{m_Plan.Name} PASSED");
        Engine.Current.Quit();
    }

    private IEnumerator<Wait> Take(ProboAction action)
    {
        ProboHandler handler = action switch
        {
            ProboActionWaitForOutput output => new ProboWaitForOutputHandler(output, Now),
            ProboActionWait { MultiplyByDeviceIndex: true } wait => new ProboWaitHandler(new(wait.Description, wait.WaitTime * m_Device)),
            ProboActionWait wait => new ProboWaitHandler(wait),
            ProboActionSendCommand send => new ProboSendCommandHandler(send),
            _ => throw new NotSupportedException($"Steps of the kind \"{action.TypeId}\" need a runner outside the game."),
        };
        if (action is ProboActionSendCommand { Command: var command })
            m_Controller.Execute(command);

        do
        {
            yield return Wait.NextFrame;
            while (handler is ProboWaitForOutputHandler && !handler.IsHandled() && m_UnreadLines.TryDequeue(out var line))
                handler.GameOutputReceived(line);
        }
        while (!handler.IsHandled() && handler.Update());
    }

    private IEnumerator<Wait> MeetOtherDevice(DeviceLink link)
    {
        var meeting = link.Meet();
        var deadline = Now() + MeetingSeconds;
        yield return Wait.Until(() => meeting.IsCompleted || Now() >= deadline);
        if (!meeting.IsCompletedSuccessfully)
            m_Failure ??= meeting.IsCompleted ? "the other device has gone" : $"no other device came within {MeetingSeconds} seconds";
    }

    private sealed class State
    {
        public QaRunner? Runner { get; set; }
    }
}
