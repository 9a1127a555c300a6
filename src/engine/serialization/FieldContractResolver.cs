using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Keel;

/// <summary>Describes every object by its stored fields: base class first, then in declaration order unless the class pins one.</summary>
internal sealed class FieldContractResolver : DefaultContractResolver
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = new JsonObjectContract(objectType) { DefaultCreator = CreatorOf(objectType) };
        var pinned = objectType.GetCustomAttribute<FieldOrderAttribute>()?.Names ?? [];
        foreach (var field in StoredFields(objectType).OrderBy(field => Array.IndexOf(pinned, field.Name)))
        {
            contract.Properties.AddProperty(new JsonProperty
            {
                PropertyName = field.Name,
                PropertyType = field.FieldType,
                DeclaringType = field.DeclaringType,
                ValueProvider = new FieldValue(field),
                Readable = true,
                Writable = true,
            });
        }

        return contract;
    }

    // Reflection promises no order; metadata tokens follow the source.
    private static IEnumerable<FieldInfo> StoredFields(Type? type) => type is null
        ? []
        : StoredFields(type.BaseType)
            .Concat(type.GetFields(InstanceMembers | BindingFlags.DeclaredOnly).Where(IsStored).OrderBy(field => field.MetadataToken));

    private static bool IsStored(FieldInfo field) =>
        field.IsDefined(typeof(StoredAttribute)) || (field.IsPublic && !field.IsDefined(typeof(NonSerializedAttribute)));

    private static Func<object> CreatorOf(Type type)
    {
        if (type == typeof(string))
            return () => "";
        if (type.IsArray)
            return () => Array.CreateInstanceFromArrayType(type, 0);
        if (type.GetConstructor(InstanceMembers, Type.EmptyTypes) is not null)
            return () => Activator.CreateInstance(type, nonPublic: true)!;
        return () => RuntimeHelpers.GetUninitializedObject(type);
    }

    /// <summary>Keeps null out: an unset field is written as its type's empty value, and a list that holds one is not read.</summary>
    private sealed class FieldValue(FieldInfo field) : IValueProvider
    {
        private readonly Func<object> m_CreateEmpty = CreatorOf(field.FieldType);

        public object GetValue(object target) => field.GetValue(target) ?? m_CreateEmpty();

        public void SetValue(object target, object? value)
        {
            if (value is IList list && list.Cast<object?>().Contains(null))
                throw new JsonSerializationException($"The list '{field.Name}' holds a null.");
            field.SetValue(target, value);
        }
    }
}
