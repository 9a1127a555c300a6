using System.Diagnostics;
using Orl.Utils;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Norvane.Desktop;

/// <summary>The native window: it shows an engine's picture, plays its sound and gives it input.</summary>
public sealed unsafe class GameWindow : IHost, IDisposable
{
    private const SDL_WindowFlags Flags =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
    private const int IconSize = 128;

    private static readonly Resolution s_Smallest = new(320, 180);

    /// <summary>Offered beside the display's own modes, of which some systems list only one.</summary>
    private static readonly Resolution[] s_UsualSizes = [new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440)];

    private readonly ISurface m_Surface;
    private Engine? m_Engine;
    private Renderer? m_Renderer;
    private InputReader? m_Input;
    private SoundDevice? m_Sound;

    /// <exception cref="NoDisplayException">There is no display.</exception>
    public GameWindow(string title, Resolution? size)
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw new NoDisplayException("no display was found.");

        var first = size ?? LargestThatFits();
        m_Surface = GpuSurface.TryCreate(title, first, Flags) ?? (ISurface)new SoftwareSurface(title, first, Flags);
        SDL_SetWindowMinimumSize(Window, s_Smallest.Width, s_Smallest.Height);
    }

    /// <summary>Raised as each picture has gone to the display, with the <see cref="Stopwatch"/> timestamp of that moment.</summary>
    public event Action<long>? Presented;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public bool PointerVisible
    {
        get => SDL_CursorVisible();
        set => _ = value ? SDL_ShowCursor() : SDL_HideCursor();
    }

    /// <summary>
    /// Full screen keeps the desktop's own mode, which is sharpest; the size then applies once the game is back in a window.
    /// </summary>
    public DisplayMode DisplayMode
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(Window, &width, &height);
            return new DisplayMode(new Resolution(width, height), Has(SDL_WindowFlags.SDL_WINDOW_FULLSCREEN));
        }

        set
        {
            if (value == DisplayMode)
                return;

            SDL_SetWindowFullscreen(Window, false);
            SDL_RestoreWindow(Window);
            SDL_SetWindowSize(Window, value.Resolution.Width, value.Resolution.Height);
            var centered = SDL_WINDOWPOS_CENTERED_DISPLAY(SDL_GetDisplayForWindow(Window));
            SDL_SetWindowPosition(Window, centered, centered);
            SDL_SetWindowFullscreen(Window, value.FullScreen);
            SDL_SyncWindow(Window);
        }
    }

    public IReadOnlyList<Resolution> Resolutions
    {
        get
        {
            var display = SDL_GetDisplayForWindow(Window);
            SDL_Rect bounds;
            SDL_GetDisplayBounds(display, &bounds);
            var whole = new Resolution(bounds.w, bounds.h);

            List<Resolution> sizes = [whole, .. s_UsualSizes];
            using var modes = SDL_GetFullscreenDisplayModes(display);
            for (var i = 0; i < modes?.Count; i++)
                sizes.Add(new Resolution(modes[i].w, modes[i].h));
            return [.. sizes.Where(size => Fits(size, whole)).Distinct().OrderBy(size => (size.Width, size.Height))];
        }
    }

    private SDL_Window* Window => m_Surface.Window;

    public void OpenAddress(string address)
    {
        if (!SDL_OpenURL(address))
            Log.Warning($"{address} cannot be opened: {SDL_GetError()}");
    }

    /// <summary>Connects the window to the engine, which must be the current one.</summary>
    public void Attach(Engine engine)
    {
        m_Engine = engine;
        m_Renderer = new Renderer(engine);
        if (AssetBundle.OpenShipped("app")?.Load<Sprite>("Icon.svg") is { } icon)
            RoutineExecutor.Instance.StartRoutine(ShowIcon(icon));
        m_Input = new InputReader(engine, Window);
        m_Sound = new SoundDevice(engine.GetLocal<AudioMixer>());
    }

    public void ReadEvents() => m_Input?.ReadEvents();

    /// <summary>Shows the engine's picture, unless the window is minimised, and tells whether that waited for the display.</summary>
    public bool Draw()
    {
        if (m_Engine is null || Has(SDL_WindowFlags.SDL_WINDOW_MINIMIZED))
            return false;

        // Hidden until there is a picture for it, so that it never flashes empty or at the wrong size.
        if (Has(SDL_WindowFlags.SDL_WINDOW_HIDDEN))
            SDL_ShowWindow(Window);
        if (m_Surface.Begin(out var size) is not { } canvas)
            return false;

        m_Engine.SetViewport(size.Width, size.Height);
        m_Renderer?.Draw(canvas, size.Width, size.Height);
        m_Surface.Present();
        Presented?.Invoke(Stopwatch.GetTimestamp());
        return m_Surface.WaitsForDisplay;
    }

    public void Dispose()
    {
        m_Sound?.Dispose();
        m_Renderer?.Dispose();
        m_Surface.Dispose();
        SDL_Quit();
    }

    private static bool Fits(Resolution size, Resolution room) => size.Width <= room.Width && size.Height <= room.Height;

    /// <summary>The largest usual size that leaves room for the window's frame.</summary>
    private static Resolution LargestThatFits()
    {
        const float Share = 0.92f;

        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable))
            return s_UsualSizes[0];

        var room = new Resolution((int)(usable.w * Share), (int)(usable.h * Share));
        return s_UsualSizes.LastOrDefault(size => Fits(size, room), room);
    }

    private bool Has(SDL_WindowFlags flag) => (SDL_GetWindowFlags(Window) & flag) != 0;

    /// <summary>Drawn on another thread, so that the first frame does not wait for it.</summary>
    private IEnumerator<Wait> ShowIcon(Sprite sprite)
    {
        var drawing = Task.Run(() => sprite.Rasterize(IconSize, IconSize));
        yield return Wait.For(drawing);
        using var bitmap = drawing.Result;
        SetIcon(bitmap);
    }

    private void SetIcon(SKBitmap bitmap)
    {
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(Window, icon);
        SDL_DestroySurface(icon);
    }
}
