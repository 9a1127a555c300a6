using SkiaSharp;

namespace Keel;

/// <summary>
/// Shows text in its node's rectangle. It is laid out again only when the text, its style or the rectangle's size changes.
/// </summary>
public class Label : Graphic
{
    private const float ShrinkStep = 0.5f;

    private List<StyledCharacter>? m_Characters;
    private TextBlock? m_Block;
    private TextLayout? m_Unwrapped;
    private (float Width, float Height)? m_Wrapped;

    /// <summary>May hold the tags color, size, b and link; pass text from outside through <see cref="Escape"/>.</summary>
    public string Text { get; set => Change(ref field, value); } = "";

    public Typeface Typeface { get; set => Change(ref field, value); } = Typeface.Body;

    /// <summary>With <see cref="AutoSize"/>, the largest size.</summary>
    public float FontSize { get; set => Change(ref field, value); } = 32;

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle without cutting a word.</summary>
    public bool AutoSize { get; set => Change(ref field, value); }

    public float MinFontSize { get; set => Change(ref field, value); } = 16;

    public bool Wrap { get; set => Change(ref field, value); } = true;

    public TextAlign Align { get; set => Change(ref field, value); } = TextAlign.Center;

    public VerticalAlign VerticalAlign { get; set => Change(ref field, value); } = VerticalAlign.Middle;

    public bool UpperCase { get; set => Change(ref field, value); }

    /// <summary>Off shows tags as they are written.</summary>
    public bool RichText { get; set => Change(ref field, value); } = true;

    /// <summary>Extra room after each letter, in ems.</summary>
    public float LetterSpacing { get; set => Change(ref field, value); }

    /// <summary>The distance between lines, as a multiple of the usual one.</summary>
    public float LineSpacing { get; set => Change(ref field, value); } = 1;

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set; }

    public Color ShadowColor { get; set; } = Color.Clear;

    public Vector2 ShadowOffset { get; set; } = new(0, -3);

    /// <summary>The text as the player reads it, without tags.</summary>
    public string PlainText => string.Concat(Characters.Select(character => char.ConvertFromUtf32(character.CodePoint)));

    /// <summary>The size that the text takes at its full font size when only its own line breaks divide it.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            m_Unwrapped ??= LayOut(FontSize, float.PositiveInfinity);
            return new(m_Unwrapped.Width, m_Unwrapped.Height);
        }
    }

    public float PreferredWidth => PreferredSize.X;

    /// <summary>The font size after shrinking.</summary>
    public float ShownFontSize => Block.Layout.FontSize;

    public int LineCount => Block.Layout.Lines.Count;

    /// <summary>Whether the text runs out of the rectangle, or has a word cut in two.</summary>
    public bool Overflows => Characters.Count > 0 && !Block.Layout.Fits(Node.Rect.Size);

    private List<StyledCharacter> Characters => m_Characters ??= Markup.Parse(Text, FontSize, RichText, UpperCase);

    private TextBlock Block
    {
        get
        {
            var size = Node.Rect.Size;
            if (m_Block?.Box != size)
            {
                m_Block?.Dispose();
                m_Block = new TextBlock(Characters, FitInto(size), size, Align, VerticalAlign);
            }

            return m_Block;
        }
    }

    /// <summary>Makes a text that someone else wrote, such as a player's name, show exactly as it is.</summary>
    public static string Escape(string? text) => text?.Replace("<", Markup.LessThan) ?? "";

    /// <summary>The height that the text takes at its full font size in a given width.</summary>
    public float GetPreferredHeight(float width)
    {
        if (m_Wrapped?.Width != width)
            m_Wrapped = (width, LayOut(FontSize, width).Height);
        return m_Wrapped.Value.Height;
    }

    /// <summary>The id of the link under a point, if there is one.</summary>
    public string? LinkAt(Vector2 worldPoint) => Block.LinkAt(FromTopLeft(Node.ToLocal(worldPoint)));

    /// <summary>The caret before an index of <see cref="Text"/>, as a local rectangle without width.</summary>
    public Rect GetCaretRect(int index)
    {
        var (top, height) = Block.GetCaret(index);
        return new Rect(Node.Rect.Left + top.X, Node.Rect.Top - top.Y - height, 0, height);
    }

    /// <summary>The index of <see cref="Text"/> at which a click puts the caret.</summary>
    public int GetCaretIndex(Vector2 localPoint) => Block.GetCaretIndex(FromTopLeft(localPoint)) ?? Text.Length;

    protected override void OnDestroyed() => m_Block?.Dispose();

    internal override void Draw(DrawContext context)
    {
        if (Text.Length == 0)
            return;

        var block = Block;
        var overflow = Vector2.Max(new Vector2(block.Layout.Width, block.Layout.Height) - block.Box, Vector2.Zero);
        if (!context.Sees(Node.Rect, Math.Max(overflow.X, overflow.Y) + FontSize))
            return;

        context.UseUprightSpace(Node.Rect);
        if (ShadowColor.A > 0)
            DrawBacking(context, block, ShadowColor, ShadowOffset);
        if (OutlineWidth > 0)
            DrawBacking(context, block, OutlineColor, Vector2.Zero);

        foreach (var (blob, tagged) in block.Runs)
        {
            var color = tagged is { } tag ? tag.ToColor() with { A = tag.ToColor().A * Color.A } : Color;
            context.Canvas.DrawText(blob, 0, 0, context.GetFill(color));
        }
    }

    private void DrawBacking(DrawContext context, TextBlock block, Color color, Vector2 offset)
    {
        // It shows through letters that are fading, so it fades ahead of them.
        var faded = color with { A = color.A * Color.A * Color.A * context.Alpha };
        var paint = context.GetFill(faded);
        if (OutlineWidth > 0)
        {
            paint = context.GetStroke(faded, OutlineWidth * 2, SKStrokeJoin.Round);
            paint.Style = SKPaintStyle.StrokeAndFill;
        }

        foreach (var (blob, _) in block.Runs)
            context.Canvas.DrawText(blob, offset.X, -offset.Y, paint);
    }

    private Vector2 FromTopLeft(Vector2 localPoint) => new(localPoint.X - Node.Rect.Left, Node.Rect.Top - localPoint.Y);

    private TextLayout LayOut(float fontSize, float width) =>
        new(Characters, new TextStyle(Typeface, LetterSpacing, LineSpacing), fontSize, Wrap && width > 0 ? width : float.PositiveInfinity);

    private TextLayout FitInto(Vector2 size)
    {
        var layout = LayOut(FontSize, size.X);
        if (!AutoSize || MinFontSize >= FontSize || layout.Fits(size))
            return layout;

        var tooLarge = FontSize;
        layout = LayOut(MinFontSize, size.X);
        while (tooLarge - layout.FontSize > ShrinkStep)
        {
            var candidate = LayOut((layout.FontSize + tooLarge) / 2, size.X);
            if (candidate.Fits(size))
                layout = candidate;
            else
                tooLarge = candidate.FontSize;
        }

        return layout;
    }

    private void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;

        setting = value;
        m_Block?.Dispose();
        m_Block = null;
        m_Characters = null;
        m_Unwrapped = null;
        m_Wrapped = null;
    }
}
