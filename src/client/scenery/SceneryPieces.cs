using Norvane.UI;

namespace Norvane.Scenery;

/// <summary>The small moving things that backdrops are brought to life with.</summary>
/// <remarks>
/// Places are given as in the drawings: from the top left corner, y down. Nothing here turns, scales or changes its tint while it runs,
/// which keeps every piece a plain copy for the renderer.
/// </remarks>
internal static class SceneryPieces
{
    private const float CloudSpeed = 9;
    private const float MistSpeed = 16;
    private const float GullSpeed = 75;
    private const float SailSpeed = 10;

    // Stepping by the golden ratio spreads any number of pieces evenly without their falling into a pattern.
    private const float Scatter = 0.618034f;

    public static Picture Cloud(float fromX, float toX, float y, float scale, Color tint) =>
        Passing("Cloud", fromX, toX, y, scale, tint, CloudSpeed);

    public static Picture Streak(float fromX, float toX, float y, float scale, Color tint) =>
        Passing("Streak", fromX, toX, y, scale, tint, CloudSpeed);

    public static Picture Mist(float fromX, float toX, float y, float scale, Color tint) =>
        Passing("Mist", fromX, toX, y, scale, tint, MistSpeed);

    public static Picture Sail(float fromX, float toX, float y, float scale, Color tint) =>
        Passing("Sail", fromX, toX, y, scale, tint, SailSpeed);

    /// <summary>A gull that crosses the whole picture, beating its wings twice and then gliding.</summary>
    public static Picture Gull(float y, float scale, Color tint)
    {
        const float OutOfSight = 100;
        var crossing = Engine.DesignArea.Width + 2 * OutOfSight;
        var (up, level, down) = (Load("GullUp"), Load("Gull"), Load("GullDown"));
        var gull = Place("Gull", -OutOfSight, y, scale, tint);
        return gull.With(new SceneryMotion(gull)
        {
            Seconds = crossing / (GullSpeed * scale),
            Phase = y * Scatter % 1,
            Travel = new Vector2(crossing, 60),
            Bob = 9,
            Frames = [up, level, down, level, up, level, down, .. Enumerable.Repeat(level, 10)],
        });
    }

    /// <summary>Flecks of light that come and go on the water between two points of the horizon.</summary>
    public static IEnumerable<Picture> Glints(float fromX, float toX, int count, Color tint, float fromY = 740, float toY = 1060)
    {
        for (var i = 0; i < count; i++)
        {
            var nearness = (i + 0.5f) / count;
            var glint = Place("Glint", float.Lerp(fromX, toX, i * Scatter % 1), float.Lerp(fromY, toY, nearness), 0.6f + nearness, tint);
            yield return Twinkling(glint, 3 + i % 3, new Vector2(36, 0));
        }
    }

    public static Picture Star(float x, float y) => Twinkling(Place("Star", x, y, 0.9f, Color.White), 2.5f + x % 3);

    public static Picture Aurora(float x, float y) =>
        Twinkling(Place("Aurora", x, y, 1, Color.White.WithAlpha(0.6f)), 7, new Vector2(90, 0));

    /// <summary>The swelling and sinking halo of a lamp or a flame.</summary>
    public static Picture Lamp(float x, float y, float scale, float seconds) =>
        Twinkling(Place("Glow", x, y, scale, Color.FromHex(0xFFDC8C).WithAlpha(0.85f)), seconds);

    private static Picture Passing(string name, float fromX, float toX, float y, float scale, Color tint, float speed)
    {
        var piece = Place(name, fromX, y, scale, tint);
        return piece.With(new SceneryMotion(piece)
        {
            Seconds = Math.Abs(toX - fromX) / speed,
            Phase = float.Lerp(0.2f, 0.6f, y * Scatter % 1),
            Travel = new Vector2(toX - fromX, 0),
            Fade = 0.12f,
        });
    }

    private static Picture Twinkling(Picture piece, float seconds, Vector2 travel = default)
    {
        var phase = piece.Node.AnchoredPosition.X * Scatter % 1;
        return piece.With(new SceneryMotion(piece) { Seconds = seconds, Phase = phase, Travel = travel, Fade = 0.5f });
    }

    private static Picture Place(string name, float x, float y, float scale, Color tint)
    {
        var sprite = Load(name);
        var size = (sprite?.Size ?? Vector2.Zero) * scale;
        return new Picture { Sprite = sprite, Color = tint }.Named(name).CenteredAt(Anchor.TopLeft, x, -y).Sized(size.X, size.Y);
    }

    private static Sprite? Load(string name) =>
        ResourceManager.LoadResource<Sprite>(name, "Textures/Scenery/", "scenery", ContextTag.Permanent);
}
