namespace Orl.Probo;

/// <summary>Names the kind of step that a handler is for, so that a runner outside the game can pair the two.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class ProboHandlerAttribute(Type handlesActionType) : Attribute
{
    public Type HandlesActionType => handlesActionType;
}
