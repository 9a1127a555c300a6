/*
 * Builds the scene of a sinking ship on one clip of 2.9 seconds. Build sets up the sea and the
 * fade, has AddShip lay out the hull, flames, smoke and blasts and AddWhirl the water thrown up,
 * and then turns the storyboard into a node. The times in both methods go with the curves for list
 * and depth, so they have to be changed together.
 */
using Norvane.UI;

namespace Norvane.Feedback.Effects;

/// <summary>A ship seen from the side: it blows up, burns, lists and goes under.</summary>
internal static class SinkingScene
{
    /// <summary>Where the picture of the hull lies in a scene.</summary>
    public const string HullPath = "Stage/Ship";

    private const string State = "Sink";
    private const float Seconds = 2.9f;
    private const float FadeSeconds = 0.25f;
    private const float ShipWidth = 1000;
    private const float Waterline = -330;
    private const float WaterlineShare = 100f / 640;
    private const float WaveShare = 0.12f;
    private const float Gone = 2.45f;

    private static readonly Curve s_List = Curve.Through((0.4f, 0), (0.6f, -3), (0.95f, 3), (1.7f, 17), (2.6f, 42));
    /// <summary>
    /// The hull goes down slowly and then fast: 70 units deep at 1.6 s, 760 at 2.6 s.
    /// </summary>
    private static readonly Curve s_Depth =
        new(new CurveKey(0.8f, 0), new CurveKey(1.6f, 70, 220, 220), new CurveKey(2.6f, 760, 1100, 1100));

    /// <summary>
    /// Cuts the last character, so that the ships of a fleet share a collection: "Ab3" gives
    /// "sink_prefabs_ab". This relies on ship numbers of one digit, and an empty id throws.
    /// </summary>
    public static string CollectionOf(string shipId) => $"sink_prefabs_{shipId[..^1].ToLowerInvariant()}";

    public static string NameOf(string shipId) => $"{shipId}_sunk";

    public static Node Build(string shipId)
    {
        var board = new Storyboard(NameOf(shipId), State, Seconds);
        var sea = Sea();
        var fade = new FadeGroup();
        board.Clip.Track(time =>
        {
            sea.TileOffset = new(-60 * time, 0);
            // The quotient is 1 or more until 2.65 s and then falls to 0 at 2.9 s; at 2.775 s it
            // is 0.5.
            fade.Alpha = (Seconds - time) / FadeSeconds;
        });

        AddShip(board, shipId);
        AddWhirl(board);
        var scene = board.Build();
        scene.Require<Animator>().DefaultState = State;
        return scene.With(fade).Against(Dusk.Create(0.5f)).Containing(Kit.Group(FeedbackAnimWrapper.WaterParent, sea));
    }

    private static void AddShip(Storyboard board, string shipId)
    {
        var side = ResourceManager.LoadResource<Sprite>(
            $"{shipId}_side.png", FeedbackAnimWrapper.SinkFolder, CollectionOf(shipId), ContextTag.InGame);
        // Without a side picture the aspect counts as 1 and the hull is a square. The pivot lies
        // at the picture's waterline, so the hull lists about that point and its position is
        // measured from there.
        var hull = new Picture { Sprite = side }.Named("Ship")
            .Sized(ShipWidth, ShipWidth / (side?.Aspect ?? 1)).Pivoted(new(0.5f, WaterlineShare));

        var smoke = Sprays.Smoke(0, 1.9f, "Smoke").Tinted(Palette.Mist.Darker(0.2f)).Lasting(perSecond: 9, seconds: 1.5f);
        (smoke.Lifetime, smoke.Spread, smoke.Gravity, smoke.Area) = ((0.9f, 1.2f), 50, new(260, 620), new(220, 30));
        board.Emit(smoke, 0.35f, new(0, Waterline + 130));

        board.Show(hull, 0, Seconds);
        board.Clip.Track(s_List, degrees => hull.Rotated(degrees));
        board.Clip.Track(s_Depth, depth => hull.Node.LocalPosition = new(-depth / 8, Waterline - depth));
        // Each flame is lit just after the blast near its x in the list further down, so the two
        // lists have to change together.
        foreach (var (x, width, lit) in ((float, float, float)[])[(-110, 130, 0.2f), (120, 160, 0.5f), (5, 110, 0.8f)])
        {
            var flame = board.Show("Flame", width, lit, Seconds).Pivoted(Anchor.Bottom).Under(hull.Node).Placed(new(x, 20));
            // The flame is a child of the hull and would list with it, so its world rotation is
            // set back to 0 to keep it upright. Adding x inside the sine keeps the flames from
            // flickering in step.
            flame.Doing(share => flame.Scaled(1, 1 + (0.14f * MathF.Sin((share * 48) + x))).Node.WorldRotation = 0);
        }

        foreach (var (time, x, reach) in ((float, float, float)[])[(0.12f, -110, 1.5f), (0.4f, 120, 2), (0.78f, 0, 1.3f)])
        {
            var at = new Vector2(x, Waterline + 80);
            board.Explode(time, at, reach);
            board.Emit(Sprays.Wreckage("Debris1", 3, reach), time, at);
            board.Emit(Sprays.Wreckage("Debris3", 2, reach), time, at);
        }
    }

    private static void AddWhirl(Storyboard board)
    {
        var spray = Sprays.Droplets(0, 1.3f).Lasting(perSecond: 34, seconds: 1.1f);
        spray.Area = new(420, 10);
        board.Emit(spray, 1.3f, new(0, Waterline));
        board.Spout(1.5f, 2.1f, 190, new(-260, Waterline - 30));
        board.Spout(Gone - 0.25f, Seconds - 0.1f, 300, new(90, Waterline - 40));
        board.Emit(Sprays.Droplets(14, 2), Gone - 0.2f, new(90, Waterline));
    }

    /// <summary>A band of sea from the waterline to the foot of the window, whatever the window's shape.</summary>
    private static Picture Sea()
    {
        var window = Engine.Current.VisibleArea;
        // The top 0.12 of the band stands above the waterline, and its foot meets the window's.
        // For a height of 1080, (-330 + 540) / 0.88 gives a depth of about 239 and a centre at
        // about -421, so the band runs from -540 up to -301. The depth is positive only for
        // windows higher than 660.
        var depth = (Waterline + (window.Height / 2)) / (1 - WaveShare);
        return new Picture { Fit = PictureFit.Tiled, TileSize = new(0, depth) }
            .Named(FeedbackAnimWrapper.Water).Sized(window.Width, depth).CenteredAt(Anchor.Center, 0, (depth - window.Height) / 2);
    }
}
