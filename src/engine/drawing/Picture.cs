using SkiaSharp;

namespace Keel;

/// <summary>Shows a sprite in its node's rectangle, or fills the rectangle with its colour when it has none.</summary>
public class Picture : Graphic
{
    private const float FullTurn = 360;
    private const float TwelveOClock = -90;

    private readonly SpritePainter m_Painter = new();
    private GradientShader? m_Shader;

    public Sprite? Sprite { get; set; }

    /// <summary>The other sprites that it takes in turn in the same rectangle, which are rasterised ahead with its own.</summary>
    public IReadOnlyList<Sprite> Variants { get; set; } = [];

    /// <summary>The other colours that it takes in turn, which are rasterised ahead with its own.</summary>
    public IReadOnlyList<Color> Tints { get; set; } = [];

    public PictureFit Fit { get; set; }

    /// <summary>The unstretched rim of a sliced sprite in the sprite's units, where it differs from the sprite's own.</summary>
    public float? Border { get; set; }

    /// <summary>How large the rim of a sliced sprite is drawn.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>The size of one tile. A side of 0 follows from the other; both 0 is the sprite's natural size.</summary>
    public Vector2 TileSize { get; set; }

    /// <summary>Slides the tiles, which start at the top left corner.</summary>
    public Vector2 TileOffset { get; set; }

    public FillMethod Fill { get; set; }

    public float FillAmount { get; set; } = 1;

    /// <summary>Multiplies the picture, as its colour does.</summary>
    public Gradient? Gradient { get; set; }

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Greyscale { get; set; }

    /// <summary>Light or haze, with no hard edges. It is turned and scaled unfiltered, which a processor does much faster.</summary>
    public bool IsSoft { get; set; }

    protected override void OnDestroyed()
    {
        m_Painter.Dispose();
        m_Shader?.Dispose();
    }

    internal override void Draw(DrawContext context)
    {
        var rect = Node.Rect;
        var partial = Fill != FillMethod.None && FillAmount < 1;
        if (rect.Width <= 0 || rect.Height <= 0 || (partial && FillAmount <= 0) || !context.Sees(rect))
            return;

        var clipped = partial || (Sprite is not null && Fit is PictureFit.Cover or PictureFit.Tiled);
        if (clipped)
        {
            context.Save();
            context.Clip(partial ? GetFilledPart(rect) : rect);
            if (partial && Fill is FillMethod.Clockwise or FillMethod.Anticlockwise)
                ClipToSector(context, rect);
        }

        context.Wash = context.Wash.Greyed(Greyscale);
        if (Sprite is not null)
            DrawSprite(context, Sprite, rect);
        else if (Gradient is { } gradient)
            DrawGradient(context, gradient, rect);
        else
            context.FillRect(rect, Color);

        if (clipped)
            context.Restore();
    }

    private void DrawSprite(DrawContext context, Sprite sprite, Rect rect)
    {
        var look = new SpriteLook(sprite, Color, Gradient, IsSoft);
        var ratio = rect.Size / sprite.Size;
        switch (Fit)
        {
            case PictureFit.Contain or PictureFit.Cover:
                var size = sprite.Size * (Fit == PictureFit.Contain ? Math.Min(ratio.X, ratio.Y) : Math.Max(ratio.X, ratio.Y));
                m_Painter.Draw(context, look, Rect.Around(rect.Center, size));
                break;
            case PictureFit.Sliced when (Border ?? sprite.Border) > 0:
                m_Painter.DrawSliced(context, look, rect, Border ?? sprite.Border, BorderScale);
                break;
            case PictureFit.Tiled:
                m_Painter.DrawTiled(context, look, rect, GetTile(sprite), TileOffset);
                break;
            default:
                m_Painter.Draw(context, look, rect);
                break;
        }
    }

    internal override void Prepare(RasterCache rasters, Vector2 pixelsPerUnit, bool growsIn)
    {
        if (Sprite is { } sprite)
            Prepare(rasters, sprite, pixelsPerUnit, growsIn);
        foreach (var variant in Variants)
        {
            if (variant != Sprite)
                Prepare(rasters, variant, pixelsPerUnit, growsIn);
        }
    }

    private void Prepare(RasterCache rasters, Sprite sprite, Vector2 pixelsPerUnit, bool growsIn)
    {
        var rect = Node.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        var ratio = rect.Size / sprite.Size;
        var size = Fit switch
        {
            PictureFit.Contain => sprite.Size * Math.Min(ratio.X, ratio.Y),
            PictureFit.Cover => sprite.Size * Math.Max(ratio.X, ratio.Y),
            PictureFit.Sliced when (Border ?? sprite.Border) > 0 => sprite.Size * BorderScale,
            PictureFit.Tiled => GetTile(sprite),
            _ => rect.Size,
        };
        foreach (var color in Tints.Prepend(Color).Distinct())
        {
            var look = new SpriteLook(sprite, color, Gradient, IsSoft);
            SpritePainter.Prepare(rasters, look, size * pixelsPerUnit, Wash.None.Greyed(Greyscale), growsIn);
        }
    }

    private Vector2 GetTile(Sprite sprite) => TileSize switch
    {
        { X: > 0, Y: > 0 } => TileSize,
        { X: > 0 } => new(TileSize.X, TileSize.X / sprite.Aspect),
        { Y: > 0 } => new(TileSize.Y * sprite.Aspect, TileSize.Y),
        _ => sprite.Size,
    };

    private void DrawGradient(DrawContext context, Gradient gradient, Rect rect)
    {
        var area = context.UseUprightSpace(rect);
        context.Canvas.DrawRect(area, (m_Shader ??= new()).GetFill(context, gradient, Color, rect.Size));
    }

    private Rect GetFilledPart(Rect rect)
    {
        var part = rect.Size * FillAmount;
        return Fill switch
        {
            FillMethod.FromLeft => new(rect.Left, rect.Bottom, part.X, rect.Height),
            FillMethod.FromRight => new(rect.Right - part.X, rect.Bottom, part.X, rect.Height),
            FillMethod.FromBottom => new(rect.Left, rect.Bottom, rect.Width, part.Y),
            FillMethod.FromTop => new(rect.Left, rect.Top - part.Y, rect.Width, part.Y),
            _ => rect,
        };
    }

    private void ClipToSector(DrawContext context, Rect rect)
    {
        var area = context.UseUprightSpace(rect);
        var reach = rect.Size.Length();
        var circle = new SKRect(area.MidX - reach, area.MidY - reach, area.MidX + reach, area.MidY + reach);
        context.PathBuilder.MoveTo(area.MidX, area.MidY);
        context.PathBuilder.ArcTo(circle, TwelveOClock, FullTurn * (Fill == FillMethod.Clockwise ? FillAmount : -FillAmount), false);
        context.PathBuilder.Close();
        using var sector = context.PathBuilder.Detach();
        context.Canvas.ClipPath(sector, antialias: true);
    }
}
