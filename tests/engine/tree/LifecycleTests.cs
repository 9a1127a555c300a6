/*
 * Checks the order in which components receive their hooks as nodes are switched, destroyed,
 * loaded and stepped. A Probe writes each hook to a list and can run an action inside two of them,
 * which lets a test change the tree in the middle of a pass. Probes that should stay out of the
 * comparison get a list of their own.
 */
namespace Keel.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestHost m_Host = new();
    private readonly List<string> m_Calls = [];

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void HooksRunInOrderAndOnlyInsideTheLiveTree()
    {
        var probe = new Probe(m_Calls);
        var top = new Node("Top").Containing(probe).Inactive().Under(m_Host.Scene);
        m_Host.Step();
        Assert.Empty(m_Calls);

        top.SetActive(true);
        Assert.Equal(["created", "enabled"], m_Calls);

        m_Host.Step(2);
        top.SetActive(false);
        top.SetActive(true);
        // Destruction is put off to the next step, and asking twice changes nothing. The probe
        // therefore still exists below and gets one more frame before "disabled" and "destroyed".
        top.Destroy();
        top.Destroy();
        Assert.True(probe.Exists());

        m_Host.Step();
        Assert.Equal(["created", "enabled", "started", "frame", "frame", "disabled", "enabled", "frame", "disabled", "destroyed"], m_Calls);
        Assert.False(probe.Exists());
        Assert.Empty(m_Host.Scene.Children);
    }

    [Fact]
    public void ANodeThatSwitchesItselfOffWhileItIsCreatedIsNeverEnabled()
    {
        var child = new Probe(m_Calls);
        // Both probes share one list, so the single "created" shows that the parent was not
        // enabled and that its child was not even created.
        var parent = new Probe(m_Calls) { WhenCreated = self => self.Node.SetActive(false) };

        parent.Containing(child).Under(m_Host.Scene);
        m_Host.Step();

        Assert.Equal(["created"], m_Calls);
    }

    [Fact]
    public void AFailingOrDestroyedComponentDoesNotDisturbTheRestOfTheFrame()
    {
        m_Host.AllowError("broken");
        var victim = new Probe([]) { EachFrame = _ => m_Calls.Add("victim") };
        // Sibling order matters: the first throws, the second destroys the third before its turn,
        // and the last must still run.
        m_Host.Scene.Containing(
            new Probe([]) { EachFrame = _ => throw new InvalidOperationException("broken") },
            new Probe([]) { EachFrame = _ => victim.Node.DestroyNow() },
            victim,
            new Probe([]) { EachFrame = _ => m_Calls.Add("last") });

        m_Host.Step();

        Assert.Equal(["last"], m_Calls);
        Assert.True(m_Host.Logged("broken", LogLevel.Error));
    }

    [Fact]
    public void OnlyPersistentNodesSurviveAGradualLoad()
    {
        var scenes = m_Host.Engine.Scenes;
        Node passing = new Node("Passing").Under(scenes.Current), lasting = new Node("Lasting").Under(scenes.Persistent);

        // One preparation and one build make up the load, and progress stands at 0.5 after the
        // first step.
        var load = scenes.LoadGradually("Main", [() => m_Calls.Add("prepared")], () => [new Probe(m_Calls)]);
        m_Host.Step();
        Assert.Equal(0.5f, load.Progress);
        m_Host.RunUntil(() => load.IsDone);

        // Only the first three calls are compared, since further frames may add more.
        Assert.Equal(["prepared", "created", "enabled"], m_Calls.Take(3));
        Assert.Equal((false, true), (passing.Exists(), lasting.Exists()));
    }

    [Fact]
    public void EachEngineHasItsOwnLocals()
    {
        Engine.Local<List<int>>().Add(1);
        // While it lives, the inner host's engine is the current one; disposing it brings back the
        // outer engine with its list intact.
        using (new TestHost())
            Assert.Empty(Engine.Local<List<int>>());
        Assert.Single(Engine.Local<List<int>>());
    }

    private sealed class Probe(List<string> calls) : Component
    {
        public Action<Probe>? WhenCreated { get; init; }

        public Action<Probe>? EachFrame { get; init; }

        protected override void OnCreated() => Note("created", WhenCreated);

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        protected override void OnFrame() => Note("frame", EachFrame);

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string call, Action<Probe>? then = null)
        {
            // The call is noted before the action runs, so it stays in the list even if the action
            // throws.
            calls.Add(call);
            then?.Invoke(this);
        }
    }
}
