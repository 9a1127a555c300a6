namespace Orl.Probo;

/// <summary>Marks a static method as a command that a test plan may send.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ProboCommandAttribute(string description) : Attribute
{
    public string GetDescription() => description;
}
