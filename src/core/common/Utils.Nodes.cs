namespace Norvane;

public static partial class Utils
{
    private static readonly Curve s_Bounce = new(new CurveKey(0, 0, 1), new CurveKey(0.75f, 1.15f), new CurveKey(1, 1, -1));
    private static readonly Curve s_BounceHPGlow = GetAnimationCurve([[0, 0], [0.75f, 1.1f], [1, 0.5f]]);

    /// <summary>Rises from 0, overshoots at three quarters, and settles at 1.</summary>
    public static Curve GetAnimationCurveBounce() => s_Bounce;

    public static Curve GetAnimationCurveBounceHPGlow() => s_BounceHPGlow;

    /// <summary>
    /// A curve through entries of time, value and, optionally, the arriving slope. The end keys lean towards their neighbours.
    /// </summary>
    public static Curve GetAnimationCurve(IReadOnlyList<float[]> entries) =>
        new([.. entries.Select((entry, index) => new CurveKey(entry[0], entry[1], SlopeIn(entries, index)))]);

    /// <summary>Activates a popup and lets its panel, "Content/Popup", bounce up from nothing.</summary>
    public static void AnimatePopup(Node root, float duration)
    {
        var panel = root.Find("Content/Popup") ?? throw new ArgumentException($"'{root.Path}' has no popup panel.", nameof(root));
        panel.Scale = Vector2.Zero;
        root.SetActive(true);
        Tween.Value(panel, 0, 1, duration, progress => panel.Scale = new Vector2(s_Bounce.Evaluate(progress)));
    }

    public static Node InstantiateDisabled(Template template, Node parent) => template.Instantiate(parent).Inactive();

    /// <summary>An inactive instance's <typeparamref name="T"/>, which is added when the template has none.</summary>
    public static T InstantiateDisabled<T>(Template template, Node parent) where T : Component, new() =>
        template.Instantiate(parent).GetOrAdd<T>().Inactive();

    /// <summary>A picture that fills its parent, less a margin, and lets the pointer through.</summary>
    public static Picture CreateGridPreviewImage(Node parent, float margin) => new Picture().Named("image").Fill(margin).Under(parent);

    private static float SlopeIn(IReadOnlyList<float[]> entries, int index) => entries[index] switch
    {
        [_, _, var given] => given,
        [_, var value] when index == 0 && entries.Count > 1 => entries[1][1] > value ? 1 : -1,
        [_, var value] when index > 0 && index == entries.Count - 1 => entries[index - 1][1] > value ? -1 : 1,
        _ => 0,
    };
}
