/*
 * Restarts its tint from transparent on each Show call, then lets OnFrame raise the alpha towards
 * m_TargetAlpha.
 */
namespace Norvane.Animation;

/// <summary>A tint over something in space, which eases in whenever it is shown.</summary>
public sealed class Highlight : Component
{
    private static readonly Color s_Orange = new(1, 0.392f, 0, 0);

    private readonly Sheet m_Renderer = new() { Color = Color.Clear };
    private float m_Speed = 1;

    public Highlight() => this.With(m_Renderer);

    public float m_TargetAlpha { get; init; } = 0.3f;

    public void Show(bool show) => Show(show, s_Orange, 1);

    public void Show(bool show, Color color, float speed)
    {
        (m_Renderer.Color, m_Speed) = (color.WithAlpha(0), speed);
        Node.SetActive(show);
    }

    /// <summary>
    /// Closes a share of the remaining gap: frames of 0.1 s at speed 1 take alpha from 0 to 0.03,
    /// then 0.057. The clamp stops a long frame overshooting.
    /// </summary>
    protected override void OnFrame() =>
        m_Renderer.Graphic.Alpha = float.Lerp(m_Renderer.Graphic.Alpha, m_TargetAlpha, Math.Clamp(Clock.DeltaTime * m_Speed, 0, 1));
}
