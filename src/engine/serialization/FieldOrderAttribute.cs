namespace Keel;

/// <summary>Pins the order in which <see cref="FieldJson"/> writes the named fields; they follow all those not named.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class FieldOrderAttribute(params string[] names) : Attribute
{
    public string[] Names { get; } = names;
}
