using SkiaSharp;

namespace Keel;

/// <summary>How the stretches of a joined line meet.</summary>
public enum LineJoin
{
    Mitre,
    Round,
}

/// <summary>Draws one joined line, or separate segments, through points in its node's local space.</summary>
public class Polyline : Graphic
{
    private SKPath? m_Outline;

    /// <summary>A joined line that ends where it began is closed. Assign the array again after changing it.</summary>
    public Vector2[] Points
    {
        get;
        set
        {
            field = value;
            ForgetOutline();
        }
    } = [];

    /// <summary>The sign is ignored.</summary>
    public float Thickness { get; set => Change(ref field, value); } = 2;

    /// <summary>Takes the points two by two as separate segments.</summary>
    public bool Pairs { get; set => Change(ref field, value); }

    /// <summary>Carries each end on by half the thickness.</summary>
    public bool Caps { get; set => Change(ref field, value); }

    public LineJoin Join { get; set => Change(ref field, value); }

    /// <summary>The length of a dash; 0 draws a solid line.</summary>
    public float Dash { get; set => Change(ref field, value); }

    /// <summary>The room between two dashes.</summary>
    public float Gap { get; set => Change(ref field, value); }

    protected override void OnDestroyed() => ForgetOutline();

    internal override void Draw(DrawContext context)
    {
        if (Points.Length < 2 || Thickness == 0)
            return;

        if (Pairs && Dash <= 0 && context.IsAxisAligned && IsRectilinear())
        {
            context.DrawBars(Points, Math.Abs(Thickness), Caps, Color);
            return;
        }

        context.UseLocalSpace();
        context.Canvas.DrawPath(m_Outline ??= BuildOutline(context.PathBuilder), context.GetFill(Color));
    }

    private bool IsRectilinear()
    {
        for (var index = 1; index < Points.Length; index += 2)
        {
            if (Points[index].X != Points[index - 1].X && Points[index].Y != Points[index - 1].Y)
                return false;
        }

        return true;
    }

    private SKPath BuildOutline(SKPathBuilder builder)
    {
        for (var index = 0; index < Points.Length; index++)
        {
            if (index == 0 || (Pairs && index % 2 == 0))
                builder.MoveTo(Points[index].X, Points[index].Y);
            else
                builder.LineTo(Points[index].X, Points[index].Y);
        }

        if (!Pairs && Points[0] == Points[^1])
            builder.Close();

        using var line = builder.Detach();
        using var dashes = Dash > 0 ? SKPathEffect.CreateDash([Dash, Gap], Dash / 2) : null;
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = Math.Abs(Thickness),
            StrokeJoin = Join == LineJoin.Round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
            StrokeCap = !Caps ? SKStrokeCap.Butt : Join == LineJoin.Round ? SKStrokeCap.Round : SKStrokeCap.Square,
            PathEffect = dashes,
        };
        return pen.GetFillPath(line) ?? new SKPath();
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
            ForgetOutline();
        setting = value;
    }

    private void ForgetOutline()
    {
        m_Outline?.Dispose();
        m_Outline = null;
    }
}
