/*
 * Checks when routines and awaited tasks go on, by noting the frame number at each stage.
 * NoteFrames writes one number on starting and one after each wait, so m_Frames shows how long the
 * waits took.
 */
namespace Keel.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost m_Host = new();
    private readonly Owner m_Owner;
    private readonly List<long> m_Frames = [];

    public RoutineTests() => m_Owner = new Owner().Under(m_Host.Scene);

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ARoutineRunsAtOnceUpToItsFirstWaitAndEveryWaitTakesAFrame()
    {
        // Without waits the routine ends inside the call, so no handle is returned.
        Assert.Null(m_Owner.StartRoutine(NoteFrames()));
        m_Frames.Clear();

        // At 60 frames a second, 0.49 s is 29.4 frames and takes 30, from 1 to 31. The inner
        // routine notes 31 and 32 itself, as its body starts only when it is waited for.
        var routine = m_Owner.StartRoutine(NoteFrames(Wait.Seconds(0), Wait.Seconds(0.49f), Wait.For(NoteFrames(Wait.NextFrame))));
        m_Host.Run(1);

        Assert.Equal([0, 1, 31, 31, 32, 32], m_Frames);
        Assert.False(routine!.IsRunning);
    }

    [Fact]
    public void ARoutineStopsForGoodWithItsNodeButNotWithItsComponent()
    {
        m_Owner.StartRoutine(NoteFrames(Wait.NextFrame, Wait.NextFrame));
        m_Owner.Enabled = false;
        m_Host.Step();
        m_Owner.Node.SetActive(false);
        m_Owner.Node.SetActive(true);
        m_Host.Step(5);

        Assert.Equal([0, 1], m_Frames);
    }

    [Fact]
    public void AnAwaitedTaskGoesOnInALaterFrameOfTheSteppingThread()
    {
        var work = new TaskCompletionSource();
        var resumed = Resume();
        var worker = new Thread(work.SetResult);
        worker.Start();
        // Joining proves that the result was set and that the continuation still did not run on
        // the worker.
        worker.Join();
        Assert.False(resumed.IsCompleted);

        m_Host.Step();

        Assert.True(resumed.IsCompletedSuccessfully);

        async Task<Engine> Resume()
        {
            await work.Task;
            return Engine.Current;
        }
    }

    private IEnumerator<Wait> NoteFrames(params Wait[] waits)
    {
        m_Frames.Add(Clock.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            m_Frames.Add(Clock.Frame);
        }
    }

    private sealed class Owner : Component;
}
