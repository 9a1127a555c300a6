/*
 * Lets Skia draw into the memory of SDL's window surface, as the fallback when GpuSurface gives
 * none. Begin fetches that surface for each picture and wraps it in an SKSurface, which it keeps
 * until the memory or the size changes; Present then has SDL show it.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Norvane.Desktop;

/// <summary>Draws on the CPU, straight into the window's own pixels. Without a GPU this is the fastest way.</summary>
internal sealed unsafe class SoftwareSurface : ISurface
{
    private SKSurface? m_Surface;
    /// <summary>
    /// What m_Surface was made for; the zeros it starts with make the first Begin build one.
    /// </summary>
    private (nint Pixels, int Width, int Height) m_Target;

    public SoftwareSurface(string title, Resolution size, SDL_WindowFlags flags)
    {
        // Otherwise the window's pixels would go through a software OpenGL on their way to the display.
        if (OperatingSystem.IsLinux() && SDL_GetCurrentVideoDriver() == "x11")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");

        Window = SDL_CreateWindow(title, size.Width, size.Height, flags);
        if (Window is null)
            throw new NoDisplayException(SDL_GetError());
    }

    public SDL_Window* Window { get; }

    /// <summary>
    /// Present returns without waiting, so the frame rate must be kept elsewhere.
    /// </summary>
    public bool WaitsForDisplay => false;

    public SKCanvas? Begin(out SKSizeI size)
    {
        // Asked for anew each time, because a resize makes SDL's earlier window surface invalid.
        var target = SDL_GetWindowSurface(Window);
        size = target is null ? default : new SKSizeI(target->w, target->h);
        if (target is null)
            return null;

        if (m_Target != (target->pixels, target->w, target->h))
        {
            m_Target = (target->pixels, target->w, target->h);
            m_Surface?.Dispose();
            var format = new SKImageInfo(target->w, target->h, ColorTypeOf(target->format), SKAlphaType.Premul);
            // The pitch is passed along because a row in memory may be longer than its pixels.
            m_Surface = SKSurface.Create(format, target->pixels, target->pitch);
        }

        return m_Surface?.Canvas;
    }

    public void Present() => SDL_UpdateWindowSurface(Window);

    public void Dispose()
    {
        // Goes first, as it points into memory that ends with the window.
        m_Surface?.Dispose();
        SDL_DestroyWindow(Window);
    }

    /// <summary>
    /// SDL names the channels from the highest bits down, Skia in byte order. On a little-endian
    /// machine ARGB8888 lies in memory as B, G, R, A, hence Bgra8888.
    /// </summary>
    private static SKColorType ColorTypeOf(SDL_PixelFormat format) => format switch
    {
        SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888 => SKColorType.Bgra8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888 or SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 => SKColorType.Rgba8888,
        SDL_PixelFormat.SDL_PIXELFORMAT_RGB565 => SKColorType.Rgb565,
        _ => throw new NoDisplayException($"The display's pixel format {format} is not supported."),
    };
}
