using Orl.Storage;
using SkiaSharp;

namespace Norvane.Desktop;

/// <summary>Has spare cores do what would otherwise hold up the first frame and the first showing of every screen.</summary>
public static class WarmUp
{
    private const float DelaySeconds = 0.1f;

    // The splash and the pictures that the warm-up paints beside it keep two cores busy.
    private static readonly int s_CompilingThreads = Math.Clamp(Environment.ProcessorCount - 2, 1, 4);

    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
        <linearGradient id="a"><stop stop-color="#123456"/><stop offset="1" stop-color="#fff"/></linearGradient>
        <clipPath id="b"><rect width="8" height="8"/></clipPath>
        <g clip-path="url(#b)" transform="translate(1 1)" opacity=".5">
        <path d="M0 0H4Q6 2 4 4Z" fill="url(#a)" stroke="#000"/><circle r="2"/>
        </g>
        </svg>
        """;

    // The code is compiled once for the process, however many games it starts, as the lab's benches do.
    private static readonly Lazy<Task> s_Compiled =
        new(static () => Task.Factory.StartNew(static () => Log.Guard(CompileAll), TaskCreationOptions.LongRunning));

    public static void ForFirstFrame()
    {
        InBackground(ReadPicture);
        InBackground(LayOutText);
    }

    /// <summary>Reads and draws a small picture, which the first of them would otherwise pay for.</summary>
    public static void ReadPicture() => Sprite.FromSvg(nameof(Sample), Sample).Rasterize(1, 1).Dispose();

    /// <summary>Lays out a line in the headings' typeface, which the first text in it would otherwise pay for.</summary>
    public static void LayOutText() => _ = new Label { Text = nameof(Sample), Typeface = Typeface.Heading }.PreferredWidth;

    /// <summary>
    /// Begins after the current engine's first frames, which have enough to do, and keeps the splash up until it is done, since a
    /// player who reached a match before it would pay for it there. The splash waits only so long; what is left ends on its own.
    /// </summary>
    /// <returns>Ends when the warm-up is done.</returns>
    public static Task ForLaterScreens()
    {
        var done = new TaskCompletionSource();
        Launcher.WaitBehindSplash(done.Task);
        Tween.DelayedCall(null, DelaySeconds, () =>
        {
            Task.WhenAll(SpriteShelf.Fill(), s_Compiled.Value).ContinueWith(_ => done.SetResult(), TaskScheduler.Default);
        });
        return done.Task;
    }

    /// <summary>
    /// Compiles the engine's, the foundation's, the game's and this host's code, the drawing library's, and the generic instantiations
    /// that they name, which the game does on spare cores behind its first screens.
    /// </summary>
    public static void CompileAll() =>
        Precompiler.Compile(
            [typeof(Engine).Assembly, typeof(PersistentStorage).Assembly, typeof(Launcher).Assembly, typeof(Utils).Assembly,
                typeof(WarmUp).Assembly, typeof(SKCanvas).Assembly],
            s_CompilingThreads);

    private static void InBackground(Action work) => new Thread(() => Log.Guard(work)) { IsBackground = true }.Start();
}
