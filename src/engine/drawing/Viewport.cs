namespace Keel;

/// <summary>How the design area lies in a picture of real pixels: as large as fits, centred, with y turned over.</summary>
public readonly record struct Viewport(int Width, int Height)
{
    public float PixelsPerUnit => Math.Min(Width / Engine.DesignArea.Width, Height / Engine.DesignArea.Height);

    /// <summary>All that the picture shows.</summary>
    public Rect WorldRect => Rect.Around(Engine.DesignArea.Center, new Vector2(Width, Height) / PixelsPerUnit);

    public Matrix3x2 WorldToPixels =>
        Matrix3x2.CreateTranslation(-Engine.DesignArea.Center)
        * Matrix3x2.CreateScale(PixelsPerUnit, -PixelsPerUnit)
        * Matrix3x2.CreateTranslation(Width / 2f, Height / 2f);

    public Vector2 ToPixel(Vector2 world) => Vector2.Transform(world, WorldToPixels);

    public Vector2 ToWorld(Vector2 pixel) => new(WorldRect.Left + pixel.X / PixelsPerUnit, WorldRect.Top - pixel.Y / PixelsPerUnit);
}
