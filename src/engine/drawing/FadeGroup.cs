namespace Keel;

/// <summary>Fades its node and everything below it, and can shut the controls there.</summary>
public sealed class FadeGroup : Component
{
    public float Alpha { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    /// <summary>Off disables every control below.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off lets the pointer pass through everything below.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>The product of the alphas of all groups on and above a node.</summary>
    public static float AlphaOf(Node node) =>
        (node.Get<FadeGroup>() is { Enabled: true } group ? group.Alpha : 1) * (node.Parent is { } parent ? AlphaOf(parent) : 1);

    /// <summary>Whether no group on or above a node disables it.</summary>
    public static bool AllowsInteraction(Node node) =>
        node.Get<FadeGroup>() is not { Enabled: true, Interactable: false } && (node.Parent is not { } parent || AllowsInteraction(parent));
}
