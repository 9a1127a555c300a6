using Norvane.Feedback.Effects;
using Norvane.UI;

namespace Norvane.Animation;

/// <summary>A shot that arcs through space to a point, and is gone once it falls below the sea's level.</summary>
public sealed class Projectile : Component, IAnimation
{
    public const string AnimationName = "Projectile";

    private const float Gravity = 9.8f;
    private const float FlightSeconds = 0.75f;

    private Action? m_Callback;
    private Vector3 m_Target;
    private Vector3 m_Velocity;

    public static void Register() => ResourceManager.RegisterAnimation(
        AnimationName,
        new Template(static () =>
        {
            var ball = new Picture { Sprite = Storyboard.SpriteOf("Cannonball") };
            return new Projectile().InSpaceAt(0, 0).Containing(new Sheet(ball).FacingDown().InSpaceScaled(0.7f));
        }));

    /// <summary>Launches it, in the frame in which it was made, at the point that is the first argument.</summary>
    public void Play(Action? callback, params object[] args)
    {
        (m_Callback, m_Target) = (callback, (Vector3)args[0]);
        m_Velocity = CalculateInitialVelocity(FlightSeconds);
    }

    public Vector3 CalculateInitialVelocity(float time) =>
        ((m_Target - Node.Spatial.Position) / time) + (Vector3.UnitY * Gravity / 2 * time);

    protected override void OnFrame()
    {
        var spatial = Node.Spatial;
        m_Velocity.Y -= Gravity * spatial.LocalScale.Y * Clock.DeltaTime;
        spatial.Position += m_Velocity * Clock.DeltaTime;
        if (spatial.Position.Y >= 0)
            return;

        Node.Destroy();
        m_Callback?.Invoke();
    }
}
