using SDL;
using SkiaSharp;

namespace Norvane.Desktop;

/// <summary>A native window and the way that pictures get into it.</summary>
internal unsafe interface ISurface : IDisposable
{
    SDL_Window* Window { get; }

    /// <summary>Whether <see cref="Present"/> waits for the display.</summary>
    bool WaitsForDisplay { get; }

    /// <summary>The canvas for the next picture and its size in pixels; none while the system has nothing to draw into.</summary>
    SKCanvas? Begin(out SKSizeI size);

    void Present();
}
