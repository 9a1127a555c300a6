/*
 * Checks how nodes derive their world rectangle from anchors, pivot, rotation and scale, and what
 * happens to it when the parent changes. Fixed examples cover layout and containment, while random
 * nodes from the generators cover reparenting.
 */
using CsCheck;

namespace Keel.Tests;

public sealed class GeometryTests
{
    private static readonly Gen<Vector2> s_Share = Gen.Select(Gen.Int[0, 4], Gen.Int[0, 4], (x, y) => new Vector2(x, y) / 4);
    private static readonly Gen<Vector2> s_Point = Gen.Select(Gen.Int[-500, 500], Gen.Int[-500, 500], (x, y) => new Vector2(x, y));

    /// <summary>
    /// The anchors are drawn independently, so the minimum may exceed the maximum. Scale runs from
    /// 0.5 to 2 and never reaches 0.
    /// </summary>
    private static readonly Gen<Node> s_Node = Gen.Select(s_Share, s_Share, s_Share, s_Point, Gen.Int[-180, 180], Gen.Int[2, 8],
        (min, max, pivot, position, angle, scale) =>
            new Node("Any") { AnchorMin = min, AnchorMax = max, Pivot = pivot, AnchoredPosition = position }
                .Rotated(angle)
                .Scaled(scale / 4f));

    [Fact]
    public void AChildFollowsItsParentAtOnceEvenWhileInactive()
    {
        var child = new Node("Child").AlongTop(20, distance: 10, margin: 5).Inactive();
        var parent = new Node("Parent").At(Anchor.BottomLeft).Sized(200, 100).Containing(child);
        // The top edge is at 100; less 10 distance and 20 height that gives y 70, and two margins
        // of 5 leave a width of 190.
        Assert.Equal(new Rect(5, 70, 190, 20), child.WorldRect);

        parent.Sized(400, 300).Rotated(90);

        // Unrotated, the child would be at (5, 270), 390 by 20. A quarter turn maps (x, y) to (-y,
        // x), which gives x from -290 to -270.
        Assert.Equal(new Rect(-290, 5, 20, 390), child.WorldRect);
    }

    [Fact]
    public void ContainmentIsHalfOpen()
    {
        var node = new Node("Square").At(Anchor.BottomLeft).Sized(10);

        Assert.True(node.Contains(Vector2.Zero));
        Assert.False(node.Contains(new Vector2(10, 5)));
        Assert.False(node.Scaled(0).Contains(Vector2.Zero));
    }

    [Fact]
    public void ReparentingCanKeepTheWorldCorners() => Gen.Select(s_Node, s_Node, s_Node).Sample((node, from, to) =>
    {
        node.SetParent(from);
        var before = node.WorldCorners;

        node.SetParent(to, keepWorld: true);

        return Vector2.Distance(before.BottomLeft, node.WorldCorners.BottomLeft) < 0.05f
            && Vector2.Distance(before.TopRight, node.WorldCorners.TopRight) < 0.05f;
    });
}
