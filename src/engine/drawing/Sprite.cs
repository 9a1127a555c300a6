using System.Globalization;
using System.Text;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Keel;

/// <summary>A vector picture. Only its size is read until it is first drawn.</summary>
public sealed class Sprite
{
    // The SVG reader keeps tables of its own that several engines must not fill at once.
    private static readonly Lock s_ReaderLock = new();

    private readonly byte[] m_Svg;
    private SKPicture? m_Picture;
    private volatile bool m_IsParsed;

    /// <exception cref="InvalidDataException">The data is not an SVG picture with a size.</exception>
    public Sprite(string name, byte[] svg)
    {
        Name = name;
        m_Svg = svg;
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            reader.MoveToContent();
            var stated = Numbers($"{reader.GetAttribute("width")} {reader.GetAttribute("height")}");
            Size = (Numbers(reader.GetAttribute("viewBox")), stated) switch
            {
                ([_, _, > 0 and var width, > 0 and var height], _) => new(width, height),
                (_, [> 0 and var width, > 0 and var height]) => new(width, height),
                _ => throw new InvalidDataException($"The sprite {name} has no size."),
            };
            Border = Numbers(reader.GetAttribute("data-border")) is [var border] ? border : 0;
        }
        catch (Exception exception) when (exception is XmlException or FormatException)
        {
            throw new InvalidDataException($"The sprite {name} is not valid SVG.", exception);
        }
    }

    public string Name { get; }

    /// <summary>The natural size: that of the view box.</summary>
    public Vector2 Size { get; }

    /// <summary>Width over height.</summary>
    public float Aspect => Size.X / Size.Y;

    /// <summary>The rim that nine-slicing leaves unstretched, from the root's "data-border" attribute.</summary>
    public float Border { get; }

    public static Sprite FromSvg(string name, string svg) => new(name, Encoding.UTF8.GetBytes(svg));

    public override string ToString() => Name;

    /// <summary>Draws into a new bitmap of straight-alpha BGRA pixels, which the caller disposes.</summary>
    public SKBitmap Rasterize(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Paint(canvas, width, height);
        return bitmap;
    }

    /// <summary>Draws the vectors stretched from the canvas's origin to a size.</summary>
    internal void Paint(SKCanvas canvas, int width, int height)
    {
        if (Read() is { } picture)
            canvas.DrawPicture(picture, SKMatrix.CreateScale(width / picture.CullRect.Width, height / picture.CullRect.Height));
    }

    /// <summary>The vectors, parsed on the first call. Damage is reported to the engine of the thread that makes it.</summary>
    internal SKPicture? Read()
    {
        if (m_IsParsed)
            return m_Picture;

        lock (s_ReaderLock)
        {
            if (!m_IsParsed)
                m_Picture = Parse();
            m_IsParsed = true;
            return m_Picture;
        }
    }

    /// <summary>Damage behind the root element shows only now. Such a sprite stays blank, and the frame goes on.</summary>
    private SKPicture? Parse()
    {
        try
        {
            // The reader's document is many times the picture's size, so it is let go. Disposing it would take the picture along.
            return SKSvg.CreateFromStream(new MemoryStream(m_Svg)).Picture;
        }
        catch (Exception damage)
        {
            Log.Error($"The sprite {Name} cannot be drawn: {damage.Message}");
            return null;
        }
    }

    private static float[] Numbers(string? text) =>
    [
        .. (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Where(part => !part.EndsWith('%'))
            .Select(part => float.Parse(part.Replace("px", ""), CultureInfo.InvariantCulture)),
    ];
}
