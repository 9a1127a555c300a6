/*
 * Runs tweens and animators on a test host's clock and checks how they end: on which value, how
 * often they report it and in what order. A test starts its animation, moves time on with Run or
 * Step, and then compares what the callbacks have collected. The host is made anew for each test,
 * as xUnit makes an instance per test.
 */
namespace Keel.Tests;

public sealed class AnimationTests : IDisposable
{
    private readonly TestHost m_Host = new();

    /// <summary>
    /// What befalls a clip that is part way through: nothing, another clip, its node switched off,
    /// its node destroyed.
    /// </summary>
    public static TheoryData<Action<Animator>> Endings =>
    [
        _ => { },
        animator => animator.Play("Idle"),
        animator => animator.Node.SetActive(false),
        animator => animator.Node.Destroy(),
    ];

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(0f, false, 0.7f)]
    [InlineData(0.33f, false, 0.7f)]
    [InlineData(0.33f, true, 0.1f)]
    public void ATweenEndsOnItsExactValueAndCompletesOnce(float seconds, bool pingPong, float expected)
    {
        float value = 0;
        var completions = 0;
        var tween = Tween.Value(null, 0.1f, 0.7f, seconds, now => value = now).Eased(Ease.OutBack).Delayed(0.2f).Then(() => completions++);
        if (pingPong)
            tween.PingPong(1);

        // Still within the delay of 0.2, so value keeps its own 0 and has not even taken the
        // tween's start of 0.1.
        m_Host.Run(0.15f);
        Assert.Equal(0, value);
        // Makes 1.15 seconds in all, more than the longest case needs: 0.2 + 2 * 0.33 = 0.86.
        m_Host.Run(1);

        Assert.Equal((expected, 1), (value, completions));
    }

    [Fact]
    public void ATweenIsCancelledByItselfByItsNodeAndByItsNodesEnd()
    {
        Node[] nodes = [.. Enumerable.Range(0, 4).Select(i => new Node($"{i}").Under(m_Host.Scene))];
        List<string> completed = [];
        Tween[] tweens = [.. nodes.Select(node => Tween.Rotate(node, 90, 0.2f).Then(() => completed.Add(node.Name)))];

        tweens[0].Cancel();
        Tween.CancelAll(nodes[1]);
        nodes[2].Destroy();
        m_Host.Run(1);

        Assert.Equal(["3"], completed);
    }

    [Theory]
    [MemberData(nameof(Endings), DisableDiscoveryEnumeration = true)]
    public void AStateIsLeftExactlyOnceHoweverItEnds(Action<Animator> interfere)
    {
        var animator = new Animator(new Clip("Burst", 0.5f), new Clip("Idle", 1) { Loops = true }).Under(m_Host.Scene);
        List<string> left = [];
        animator.StateLeft += state => left.Add(state.Name);

        m_Host.Run(0.2f);
        interfere(animator);
        m_Host.Run(2);

        Assert.Equal(["Burst"], left);
        Assert.True(animator.IsFinished);
    }

    [Fact]
    public void AClipThatPassesInOneFrameStillRaisesItsEventsInOrderAndShowsItsLastPose()
    {
        float pose = 0;
        List<string> raised = [];
        // The event at 5 lies past the clip's length of 1 and is added first, yet has to be
        // raised, and second.
        var clip = new Clip("Show", 1).Track(0.2f, 0.8f, Ease.OutBack, share => pose = share).Event(5, "late").Event(0, "early");
        var animator = new Animator(clip) { Speed = 1000 }.Under(m_Host.Scene);
        animator.EventRaised += raised.Add;

        m_Host.Step();

        Assert.Equal(["early", "late"], raised);
        Assert.Equal((1, 1), (pose, animator.NormalizedTime));
    }
}
