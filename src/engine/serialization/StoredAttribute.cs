namespace Keel;

/// <summary>Makes <see cref="FieldJson"/> write and read a field that is not public.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
