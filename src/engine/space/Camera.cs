namespace Keel;

/// <summary>
/// Looks along its node's z without perspective, and draws the sheets in front of it around the centre of its node's rectangle,
/// the farthest first. A screen point here is a point of the two-dimensional world, such as the pointer's position.
/// </summary>
public sealed class Camera : Graphic
{
    /// <summary>How many units of space fill the height of the node's rectangle.</summary>
    public float ViewHeight { get; set; } = 10;

    private Matrix3x2 ViewToLocal => Matrix3x2.CreateScale(Node.Rect.Height / ViewHeight) * Matrix3x2.CreateTranslation(Node.Rect.Center);

    public Ray ScreenPointToRay(Vector2 screenPoint)
    {
        var inView = (Node.ToLocal(screenPoint) - Node.Rect.Center) * (ViewHeight / Node.Rect.Height);
        return new Ray(new Vector3(inView, 0), Vector3.UnitZ).Transformed(Node.Spatial.LocalToWorld);
    }

    public Vector2 ToScreenPoint(Vector3 point) => Node.ToWorld(Vector2.Transform(Node.Spatial.ToLocal(point).AsVector2(), ViewToLocal));

    internal override void Draw(DrawContext context)
    {
        if (Node.Spatial.WorldToLocal is not { } worldToCamera)
            return;

        var sheets = Sheet.Live;
        foreach (var sheet in sheets)
            sheet.ToCamera = Matrix4x4.CreateScale(1 / Sheet.Resolution) * sheet.Node.Spatial.LocalToWorld * worldToCamera;
        SortFarthestFirst(sheets);

        var localToPixels = context.Matrix;
        foreach (var sheet in sheets)
        {
            var seen = sheet.ToCamera;
            if (seen.Translation.Z < 0)
                break;

            context.Matrix = new Matrix3x2(seen.M11, seen.M12, seen.M21, seen.M22, seen.M41, seen.M42) * ViewToLocal * localToPixels;
            sheet.Graphic.Draw(context);
        }

        context.Matrix = localToPixels;
    }

    // By insertion: the list is nearly in order from the last frame, and sheets at one depth must not swap and flicker.
    private static void SortFarthestFirst(List<Sheet> sheets)
    {
        const float SameDepth = 1e-4f;
        for (var next = 1; next < sheets.Count; next++)
        {
            for (var at = next; at > 0 && sheets[at].ToCamera.M43 > sheets[at - 1].ToCamera.M43 + SameDepth; at--)
                (sheets[at], sheets[at - 1]) = (sheets[at - 1], sheets[at]);
        }
    }
}
