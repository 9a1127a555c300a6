using System.Diagnostics;
using SkiaSharp;

namespace Keel;

/// <summary>Draws an engine's tree onto a canvas of any size, on the processor or the graphics card alike.</summary>
public sealed class Renderer : IDisposable
{
    // What a match makes ready as it loads comes to about five pictures of the window, and the screen shows more besides; with less,
    // a coin's two faces or a gull's wing beats would be made again each time that they come round.
    private const float DefaultRasterBudget = 8;
    private const int BytesPerPixel = 4;
    private const float Invisible = 0.5f / 255;
    private const int PngCompression = 3;

    private readonly Engine m_Engine;
    private readonly float m_RasterBudget;
    private readonly DrawContext m_Context = new(new RasterCache());
    private readonly List<DrawOrder.Layer> m_Layers = [];
    private readonly List<Foresight.Foreseen> m_Foreseen = [];
    private Matrix3x2 m_WorldToPixels;

    // Without this the library keeps to its slowest code, whatever the processor offers.
    static Renderer() => SKGraphics.Init();

    /// <param name="engine">The engine to draw.</param>
    /// <param name="rasterBudget">How much of rasterised sprites to keep, in pictures of the size being drawn.</param>
    public Renderer(Engine engine, float rasterBudget = DefaultRasterBudget)
    {
        m_Engine = engine;
        m_RasterBudget = rasterBudget;
    }

    /// <summary>What shows where nothing is drawn.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>How many times a sprite has been turned into pixels.</summary>
    public int RastersMade => m_Context.Rasters.Made;

    /// <summary>How many of those a drawn frame made itself, never having been told of them ahead.</summary>
    public int RastersUnforeseen => m_Context.Rasters.Unforeseen;

    /// <summary>How many foreseen ones a drawn frame made itself or waited for, since the spare core had not come round to them.</summary>
    public int RastersLate => m_Context.Rasters.Late;

    /// <summary>How long drawn frames spent making those late ones or waiting for the spare core to finish them.</summary>
    public TimeSpan RastersLateTime => Stopwatch.GetElapsedTime(0, m_Context.Rasters.LateTicks);

    /// <summary>
    /// How many pixels the graphics drawn so far have covered, within the window and what cuts them, translucent or not: a measure of
    /// a frame's drawing work that the machine's speed does not change.
    /// </summary>
    public long PixelsCovered => m_Context.PixelsCovered;

    /// <summary>How many graphics have been drawn so far.</summary>
    public long GraphicsDrawn => m_Context.GraphicsDrawn;

    /// <summary>Whether a spare core is still making rasters for what was foreseen.</summary>
    public bool IsPreparing => m_Context.Rasters.IsPaintingAhead;

    public long RasterBytes => m_Context.Rasters.Bytes;

    public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight)
    {
        using var scope = m_Engine.Enter();
        var saved = canvas.Save();
        canvas.Clear(Background.ToSkia());
        m_Context.Begin(canvas, pixelWidth, pixelHeight, Clock.Frame);
        var viewport = new Viewport(pixelWidth, pixelHeight);
        m_WorldToPixels = viewport.WorldToPixels;
        foreach (var (node, parent, growsIn) in Foresight.TakeWaiting(m_Foreseen))
        {
            if (!node.IsDestroyed)
                Prepare(node, RestingScale(parent) * viewport.PixelsPerUnit, growsIn);
        }

        m_Foreseen.Clear();
        DrawOrder.FindLayers(m_Engine.Root, m_Layers);
        foreach (var (top, _) in m_Layers)
            DrawNode(top, top.Parent is null ? 1 : FadeGroup.AlphaOf(top.Parent), GetWash(top.Parent));

        canvas.RestoreToCount(saved);
        m_Context.Rasters.EndFrame((long)(m_RasterBudget * pixelWidth * pixelHeight * BytesPerPixel));
    }

    /// <summary>Draws into a new bitmap, which the caller disposes.</summary>
    public SKBitmap Capture(int pixelWidth, int pixelHeight)
    {
        var bitmap = new SKBitmap(pixelWidth, pixelHeight);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas, pixelWidth, pixelHeight);
        return bitmap;
    }

    public byte[] CapturePng(int pixelWidth, int pixelHeight)
    {
        using var bitmap = Capture(pixelWidth, pixelHeight);
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, PngCompression));
        return png?.ToArray() ?? throw new IOException("The picture cannot be encoded.");
    }

    public void Dispose()
    {
        m_Context.Rasters.Dispose();
        m_Context.Dispose();
    }

    private static Wash GetWash(Node? node) =>
        node is null ? Wash.None : node.Get<Mask>() is { Enabled: true } mask ? mask.Apply(GetWash(node.Parent)) : GetWash(node.Parent);

    /// <summary>A scale of 0 is where a node grows from, so it counts as its full size. Turns make no difference to pixels.</summary>
    private static Vector2 Resting(Vector2 scale) => new(scale.X == 0 ? 1 : Math.Abs(scale.X), scale.Y == 0 ? 1 : Math.Abs(scale.Y));

    private static Vector2 RestingScale(Node? node) => node is null ? Vector2.One : RestingScale(node.Parent) * Resting(node.Scale);

    /// <summary>
    /// Rasterises every graphic of a tree, hidden or not, at its size when all its scales have come to rest, and where a node swells
    /// past that while it plays, at its largest too.
    /// </summary>
    private void Prepare(Node node, Vector2 pixelsPerUnit, bool growsIn)
    {
        var peak = node.Get<PeakScale>();
        PrepareAt(node, pixelsPerUnit * Resting(node.Scale) * (peak?.Rest ?? 1), growsIn);
        if (peak is not null && peak.Scale != 1)
            PrepareAt(node, pixelsPerUnit * peak.Scale, growsIn);
    }

    private void PrepareAt(Node node, Vector2 pixelsPerUnit, bool growsIn)
    {
        foreach (var component in node.Components)
        {
            if (component is Graphic graphic)
                graphic.Prepare(m_Context.Rasters, pixelsPerUnit, growsIn);
        }

        foreach (var child in node.Children)
            Prepare(child, pixelsPerUnit, growsIn);
    }

    private void DrawNode(Node node, float alpha, Wash wash)
    {
        var components = node.Components;
        Mask? mask = null;
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is FadeGroup { Enabled: true } group)
                alpha *= group.Alpha;
            else if (components[index] is Mask { Enabled: true } found)
                mask = found;
        }

        if (alpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
            return;

        var matrix = m_Context.Matrix = node.LocalToWorld * m_WorldToPixels;
        wash = mask?.Apply(wash) ?? wash;
        var cut = mask is { Shape: not MaskShape.None } ? mask : null;
        if (cut is not null && !m_Context.Sees(node.Rect))
            return;

        cut?.Begin(m_Context);
        for (var index = 0; index < components.Count; index++)
        {
            if (components[index] is Graphic { Enabled: true } graphic && graphic.Color.A * alpha >= Invisible)
                DrawGraphic(graphic, alpha, wash);
        }

        for (var index = 0; index < node.Children.Count; index++)
        {
            if (DrawOrder.FollowsParent(node.Children[index]))
                DrawNode(node.Children[index], alpha, wash);
        }

        m_Context.Matrix = matrix;
        cut?.End(m_Context);
    }

    private void DrawGraphic(Graphic graphic, float alpha, Wash wash)
    {
        (m_Context.Alpha, m_Context.Wash, m_Context.Additive) = (alpha, wash, graphic.Additive);
        m_Context.Cover(graphic.Node.Rect);
        var depth = m_Context.SaveDepth;
        try
        {
            graphic.Draw(m_Context);
        }
        catch (Exception exception)
        {
            // It would fail again on every frame, so it is reported once and switched off.
            Log.Error($"'{graphic.Node.Path}' cannot be drawn: {exception}");
            graphic.Enabled = false;
            while (m_Context.SaveDepth > depth)
                m_Context.Restore();
        }
    }
}
