/*
 * Checks picking and drawing through a camera that looks straight down from height 10 at x 20, z
 * 5. It shows 10 units over the screen's height, so 1080 pixels make 108 per unit, and the
 * expected positions follow from that.
 */
namespace Keel.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly TestHost m_Host = new();
    private readonly Camera m_Camera;

    public SpaceTests() => m_Camera = new Camera { ViewHeight = 10 }.Fill().FacingDown().InSpaceAt(20, 10, 5).Under(m_Host.Scene);

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ARayFromTheScreenHitsTheNearestLiveBoxOfItsLayer()
    {
        var table = new Node("Table").FacingDown().InSpaceAt(20, 0).InSpaceScaled(2).Under(m_Host.Scene);
        // Under the table's scale of 2, (1, 3) lands at x 22, z 6: 2 units right of the camera and
        // 1 up, hence 216 and 108 pixels. A negative depth is nearer the camera, and -20 lies
        // behind it.
        var (low, high) = (new HitBox("Ship").InSpaceAt(1, 3), new HitBox("Ship").InSpaceAt(1, 3, -2));
        table.Containing(low, high, new HitBox("Grid").InSpaceAt(1, 3, -4), new HitBox("Ship").Named("Behind").InSpaceAt(1, 3, -20));
        var point = m_Camera.ToScreenPoint(low.Node.Spatial.Position);
        Assert.True(Vector2.Distance(new Vector2(960 + 216, 540 + 108), point) < 0.01f);

        var ray = m_Camera.ScreenPointToRay(point);
        Assert.Same(high, HitBox.Cast(ray, "Ship"));
        high.Enabled = false;
        // A box is 2 units wide here, so its edge is 108 pixels from the centre: 100 hits and 115
        // misses.
        Assert.Same(low, HitBox.Cast(m_Camera.ScreenPointToRay(point + new Vector2(100, 0)), "Ship"));
        Assert.Null(HitBox.Cast(m_Camera.ScreenPointToRay(point + new Vector2(115, 0)), "Ship"));

        Assert.True(Vector3.Distance(new Vector3(22, 0, 6), ray.Meet(new Plane(Vector3.UnitY, 0))!.Value) < 0.001f);
        // This plane is at height 50, behind the downward ray; the next one runs parallel to it.
        Assert.Null(ray.Meet(new Plane(Vector3.UnitY, -50)));
        Assert.Null(ray.Meet(new Plane(Vector3.UnitX, 0)));
    }

    [Fact]
    public void TheCameraDrawsNearSheetsOverFarOnesAndNoneBehindIt()
    {
        foreach (var (colour, height, side) in new[] { (new Color(1, 0, 0), 2f, 1f), (Color.White, 0, 3), (new Color(0, 0, 1), 11, 9) })
            new Sheet { Color = colour }.FacingDown().InSpaceAt(20, height, 5).InSpaceScaled(side).Under(m_Host.Scene);

        using var picture = m_Host.Renderer.Capture(192, 108);
        // At 10.8 pixels per unit, 96 is the red centre, 108 is 1.1 units out and on white only,
        // and 120 is past white's edge. The blue sheet at height 11 would cover all three if it
        // were drawn.
        Assert.Equal(["#ffff0000", "#ffffffff", "#ff000000"], new[] { 96, 108, 120 }.Select(x => $"{picture.GetPixel(x, 54)}"));
    }
}
