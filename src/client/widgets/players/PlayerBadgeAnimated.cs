namespace Norvane;

/// <summary>Passes on the named events of the rank-up animation.</summary>
public sealed class PlayerBadgeAnimated : Component
{
    public event Action<string>? OnAnimationEventTriggered;

    public void AnimationEventCallback(string type) => OnAnimationEventTriggered?.Invoke(type);
}
