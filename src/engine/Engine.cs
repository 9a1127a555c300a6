using System.Collections.Concurrent;

namespace Keel;

/// <summary>One running game: its tree, its time and its services. A host steps it, one frame at a time.</summary>
public sealed class Engine : IDisposable
{
    /// <summary>The area that layouts are made for, in world units: origin bottom left, y up.</summary>
    public static readonly Rect DesignArea = new(0, 0, 1920, 1080);

    [ThreadStatic]
    private static Engine? s_Current;

    // Flows into the tasks and threads that an engine's code starts, so that their log lines know whose they are.
    private static readonly AsyncLocal<Engine?> s_Ambient = new();

    private static int s_LocalSlots;

    private readonly ConcurrentQueue<Action> m_Posted = new();
    private readonly List<Node> m_Doomed = [];
    private readonly Func<string, string?> m_Settings;
    private readonly EngineSynchronizationContext m_Context;
    private readonly DateTimeOffset? m_WallClockStart;
    private object?[] m_Locals = [];
    private int m_Errands;

    public Engine(EngineOptions options)
    {
        m_Settings = options.Settings;
        m_Context = new EngineSynchronizationContext(this);
        Host = options.Host;
        Platform = options.Platform;
        DataDirectory = options.DataDirectory;
        ContentDirectory = options.ContentDirectory;
        Random = new RandomSource(options.Seed);
        MatchRandom = new RandomSource(options.Seed + 1);
        CosmeticRandom = new RandomSource(options.Seed + 2);
        NameRandom = new RandomSource(options.Seed + 3);
        m_WallClockStart = options.WallClockStart;
        Logs.Output = options.LogOutput;
        Root = Node.CreateRoot();
        Scenes = new SceneManager(Root);
        InputMap = new InputMap(Input);
        Pointer = new PointerDispatcher(Input);
        Navigator = new Navigator(this);
    }

    /// <summary>The engine that this thread is stepping, or has entered with <see cref="Enter"/>.</summary>
    public static Engine Current => s_Current ?? throw new InvalidOperationException("No engine is being stepped on this thread.");

    public static bool HasCurrent => s_Current is not null;

    /// <summary>
    /// The current engine or, on a thread that works for one without stepping it (a task or thread that its frames started), that
    /// engine while it lives.
    /// </summary>
    public static Engine? Ambient => s_Current ?? (s_Ambient.Value is { IsDisposed: false } served ? served : null);

    public IHost Host { get; }

    public TargetPlatform Platform { get; }

    /// <summary>The one folder that the game may write to.</summary>
    public string DataDirectory { get; }

    /// <summary>The read-only folder of shipped files.</summary>
    public string ContentDirectory { get; }

    /// <summary>The top of the live tree. Its rectangle is the design area.</summary>
    public Node Root { get; }

    public SceneManager Scenes { get; }

    public LogHub Logs { get; } = new();

    public InputDevices Input { get; } = new();

    public InputMap InputMap { get; }

    public PointerDispatcher Pointer { get; }

    public Navigator Navigator { get; }

    /// <summary>Everything that the window shows, in world units: the design area and whatever the window's shape adds around it.</summary>
    public Rect VisibleArea { get; private set; } = DesignArea;

    /// <summary>The general source of randomness, for decisions.</summary>
    public RandomSource Random { get; set; }

    /// <summary>The source of the rules' own draws.</summary>
    public RandomSource MatchRandom { get; set; }

    /// <summary>The source for whatever is only seen or heard, so that showing a game never changes its course.</summary>
    public RandomSource CosmeticRandom { get; set; }

    /// <summary>The source of names that tell runs apart, such as a session's; with a seed, they repeat like every other draw.</summary>
    public RandomSource NameRandom { get; set; }

    /// <summary>The date and time of day, by the system's clock or the one that the host chose.</summary>
    public DateTimeOffset WallTime => m_WallClockStart is { } start ? start.AddSeconds(Time.Now) : DateTimeOffset.Now;

    /// <summary>How many frames a second the host aims for, when the display does not set the pace itself.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set once the game has asked to end; the host then stops stepping and disposes the engine.</summary>
    public int? ExitCode { get; private set; }

    public bool IsDisposed { get; private set; }

    /// <summary>Whether work given to <see cref="RunInBackground"/> is still out. A host whose clock races can wait for it.</summary>
    public bool HasBackgroundWork => Volatile.Read(ref m_Errands) > 0;

    internal Clock.State Time { get; } = new();

    internal ComponentList Components { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal List<Tween> Tweens { get; } = [];

    /// <summary>
    /// The current engine's own instance of <typeparamref name="T"/>, made on first use. Static facades keep their state here.
    /// </summary>
    public static T Local<T>() where T : class, new() => Current.GetLocal<T>();

    /// <inheritdoc cref="Local"/>
    public T GetLocal<T>() where T : class, new()
    {
        var slot = LocalSlot<T>.Index;
        if (slot < m_Locals.Length && m_Locals[slot] is T known)
            return known;

        var created = new T();
        if (slot >= m_Locals.Length)
            Array.Resize(ref m_Locals, s_LocalSlots);
        m_Locals[slot] = created;
        return created;
    }

    /// <summary>This engine's instance of <typeparamref name="T"/> if one was made, for a thread that may not make one.</summary>
    public T? FindLocal<T>() where T : class, new()
    {
        var locals = m_Locals;
        var slot = LocalSlot<T>.Index;
        return slot < locals.Length ? locals[slot] as T : null;
    }

    /// <summary>A setting of this installation (a host, a key, an address), or the empty text.</summary>
    public string Setting(string name) => m_Settings(name) ?? "";

    /// <summary>Makes this the current engine of the calling thread until the scope is disposed.</summary>
    public Scope Enter() => new(this);

    /// <summary>Runs <paramref name="action"/> on the stepping thread at the start of a later frame. Callable from any thread.</summary>
    public void Post(Action action) => m_Posted.Enqueue(action);

    /// <summary>Does work on the thread pool, and in a later frame hands over its result or logs its failure.</summary>
    public void RunInBackground<T>(Func<Task<T>> work, Action<T> done)
    {
        Interlocked.Increment(ref m_Errands);
        Task.Run(work).ContinueWith(
            ended =>
            {
                Post(() => done(ended.GetAwaiter().GetResult()));
                Interlocked.Decrement(ref m_Errands);
            },
            TaskScheduler.Default);
    }

    public void Quit(int exitCode = 0) => ExitCode ??= exitCode;

    /// <summary>Fits the design area into a picture of the given size, and sets <see cref="VisibleArea"/> to what that shows.</summary>
    public void SetViewport(int pixelWidth, int pixelHeight) => VisibleArea = new Viewport(pixelWidth, pixelHeight).WorldRect;

    /// <summary>Advances the game by one frame.</summary>
    public void Step(float seconds)
    {
        using var scope = Enter();
        Time.Advance(seconds);
        Log.Guard(Input, static input => input.BeginFrame());
        InputMap.BeginFrame();

        // Only what was posted before this frame, so that a callback which posts again cannot hold the frame up.
        for (var waiting = m_Posted.Count; waiting > 0 && m_Posted.TryDequeue(out var posted); waiting--)
            Log.Guard(posted);

        Pointer.Dispatch();
        Log.Guard(Navigator, static navigator => navigator.Dispatch());

        Components.Start();
        while (Time.TakeFixedStep())
        {
            Components.Call(static component => component.OnFixedStep());
            Routines.Resume(FramePhase.FixedStep);
        }

        Components.Call(static component => component.OnFrame());
        Routines.Resume(FramePhase.Frame);
        Tween.AdvanceAll(Tweens, Time.DeltaTime);

        Components.Start();
        Components.Call(static component => component.OnFrameEnd());
        Routines.Resume(FramePhase.FrameEnd);
        DestroyDoomed();
    }

    /// <summary>Tells every component that the game ends, destroys the tree and releases what the services hold.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        using var scope = Enter();
        foreach (var component in Root.FindAll<Component>(includeInactive: true))
            component.Quit();
        Root.DestroyNow();
        foreach (var local in m_Locals.OfType<IDisposable>().ToArray())
            Log.Guard(local.Dispose);
        IsDisposed = true;
    }

    internal void DestroyAtFrameEnd(Node node) => m_Doomed.Add(node);

    private void DestroyDoomed()
    {
        for (var i = 0; i < m_Doomed.Count; i++)
            m_Doomed[i].DestroyNow();
        m_Doomed.Clear();
    }

    /// <summary>The time during which one engine is the current one of a thread.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly Engine? m_Outer;
        private readonly SynchronizationContext? m_OuterContext;

        internal Scope(Engine engine)
        {
            m_Outer = s_Current;
            m_OuterContext = SynchronizationContext.Current;
            s_Current = engine;
            s_Ambient.Value = engine;
            SynchronizationContext.SetSynchronizationContext(engine.m_Context);
        }

        public void Dispose()
        {
            s_Current = m_Outer;
            SynchronizationContext.SetSynchronizationContext(m_OuterContext);
        }
    }

    private static class LocalSlot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref s_LocalSlots) - 1;
    }

    /// <summary>Brings the continuation of an awaited task back to the stepping thread.</summary>
    private sealed class EngineSynchronizationContext(Engine engine) : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => engine.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
