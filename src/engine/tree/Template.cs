namespace Keel;

/// <summary>A function that builds a fresh, detached node tree.</summary>
public class Template(Func<IPlaced> build)
{
    /// <summary>A new tree that is not in the live tree yet, so that it can be adjusted before any hook runs.</summary>
    public Node Build() => build().Node;

    public Node Instantiate(Node parent) => Build().Under(parent);
}

/// <summary>A template whose top node carries a <typeparamref name="T"/>.</summary>
public sealed class Template<T>(Func<T> build) : Template(build) where T : Component
{
    /// <inheritdoc cref="Template.Build"/>
    public new T Build() => base.Build().Require<T>();

    public new T Instantiate(Node parent) => Build().Under(parent);
}
