/*
 * Owns an OpenGL window, its context and the Skia objects that draw into it. TryCreate runs the
 * constructor and keeps the result if a Skia context came of it; otherwise it disposes the
 * half-made surface and returns null, and GameWindow turns to SoftwareSurface. For each picture,
 * Begin gives a canvas that matches the window's size in pixels, and Present sends what was drawn.
 * The OpenGL context is current on the thread that made it, so drawing belongs on that thread.
 */
using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Norvane.Desktop;

/// <summary>Draws through OpenGL on a real GPU.</summary>
internal sealed unsafe class GpuSurface : ISurface
{
    private const uint GlRenderer = 0x1F01;
    private const uint GlRgba8 = 0x8058;
    private const int StencilBits = 8;

    /// <summary>
    /// Lower-case parts of renderer names, matched anywhere in the name and in any case.
    /// </summary>
    private static readonly string[] s_SoftwareRenderers =
        ["llvmpipe", "softpipe", "swiftshader", "software", "gdi generic", "basic render"];

    private readonly SDL_GLContextState* m_Gl;
    private readonly GRGlInterface? m_Functions;
    private readonly GRContext? m_Context;
    private GRBackendRenderTarget? m_Target;
    private SKSurface? m_Surface;

    private GpuSurface(string title, Resolution size, SDL_WindowFlags flags)
    {
        // SDL reads these attributes when it creates the window and the context, so they must be
        // set first.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        Window = SDL_CreateWindow(title, size.Width, size.Height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        m_Gl = Window is null ? null : SDL_GL_CreateContext(Window);
        // Leaving here keeps m_Context null, which is how TryCreate learns of the failure. The
        // renderer can be asked for because creating the context also made it current.
        if (m_Gl is null || IsSoftwareRenderer())
            return;

        // On X11 the loader answers every name, and the EGL entry points that it makes up crash when they are called.
        m_Functions = GRGlInterface.CreateOpenGl(name =>
            name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        m_Context = m_Functions is null ? null : GRContext.CreateGl(m_Functions);
        // False when the driver refuses to wait for the display, so the caller does not count on
        // Present to set the pace.
        WaitsForDisplay = SDL_GL_SetSwapInterval(1);
    }

    public SDL_Window* Window { get; }

    public bool WaitsForDisplay { get; }

    /// <summary>A window on the GPU, or none when the machine has no usable one.</summary>
    public static GpuSurface? TryCreate(string title, Resolution size, SDL_WindowFlags flags)
    {
        // Asking OpenGL on a machine without a GPU would load a software renderer, which costs time and memory.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri") && !File.Exists("/dev/nvidiactl") && !File.Exists("/dev/dxg"))
            return null;

        var surface = new GpuSurface(title, size, flags);
        if (surface.m_Context is not null)
            return surface;

        // Also destroys the window, so that the software surface does not open a second one beside
        // it.
        surface.Dispose();
        return null;
    }

    public SKCanvas? Begin(out SKSizeI size)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(Window, &width, &height);
        size = new SKSizeI(width, height);
        // Before the first picture the left side is null, which differs from any size, so the
        // target is built then and again after each resize.
        if (m_Target?.Size != size)
        {
            ReleaseTarget();
            // Framebuffer 0 is the window's own. The stencil bits must agree with those asked for
            // in the constructor.
            m_Target = new GRBackendRenderTarget(width, height, sampleCount: 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            // OpenGL counts rows from the bottom; with a top-left origin the picture would stand
            // on its head.
            m_Surface = SKSurface.Create(m_Context, m_Target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return m_Surface?.Canvas;
    }

    public void Present()
    {
        // Skia gathers its commands, so they must reach OpenGL before the buffers are swapped.
        m_Context?.Flush();
        SDL_GL_SwapWindow(Window);
    }

    public void Dispose()
    {
        // Goes from the dependent to what it depends on: Skia's objects need the OpenGL context,
        // and that needs the window. The null checks let this run after a constructor that stopped
        // early.
        ReleaseTarget();
        m_Context?.Dispose();
        m_Functions?.Dispose();
        if (m_Gl is not null)
            SDL_GL_DestroyContext(m_Gl);
        if (Window is not null)
            SDL_DestroyWindow(Window);
    }

    private static bool IsSoftwareRenderer()
    {
        var getString = (delegate* unmanaged<uint, nint>)SDL_GL_GetProcAddress("glGetString");
        var name = Marshal.PtrToStringUTF8(getString(GlRenderer)) ?? "";
        return s_SoftwareRenderers.Any(software => name.Contains(software, StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Leaves the disposed objects in their fields, so the caller must replace them at once or be
    /// done with the surface.
    /// </summary>
    private void ReleaseTarget()
    {
        m_Surface?.Dispose();
        m_Target?.Dispose();
    }
}
