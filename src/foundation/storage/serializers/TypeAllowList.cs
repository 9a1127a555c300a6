using System.Reflection;
using System.Reflection.Metadata;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Orl.Storage.Serializers;

/// <summary>
/// Lets JSON name only the types that its root can hold: the declared types of its members, and our own subclasses of them.
/// </summary>
/// <remarks>A name is looked up and never loaded, so a file or a peer cannot make us create anything else.</remarks>
public sealed class TypeAllowList(IContractResolver? resolver, params Type[] roots) : DefaultSerializationBinder
{
    private readonly Lazy<Dictionary<string, Type>> m_Allowed = new(() => Collect(resolver ?? new DefaultContractResolver(), roots));

    public TypeAllowList(params Type[] roots)
        : this(null, roots)
    {
    }

    public override Type BindToType(string? assemblyName, string typeName) =>
        TypeName.TryParse(typeName, out var name) && m_Allowed.Value.TryGetValue(WithoutAssemblies(name), out var type)
            ? type
            : throw new JsonSerializationException($"{typeof(TypeAllowList).FullName}: The type '{typeName}' is not allowed here.");

    /// <summary>Spells a name as <see cref="Type.ToString"/> does, so that data outlives a change of assembly or version.</summary>
    private static string WithoutAssemblies(TypeName name) => name switch
    {
        { IsArray: true } => $"{WithoutAssemblies(name.GetElementType())}[{new string(',', name.GetArrayRank() - 1)}]",
        { IsConstructedGenericType: true } =>
            $"{name.GetGenericTypeDefinition().FullName}[{string.Join(',', name.GetGenericArguments().Select(WithoutAssemblies))}]",
        _ => name.FullName,
    };

    private static Dictionary<string, Type> Collect(IContractResolver resolver, Type[] roots)
    {
        Dictionary<string, Type> allowed = [];
        Stack<Type> pending = new(roots);
        while (pending.TryPop(out var type))
        {
            if (!allowed.TryAdd(type.ToString(), type))
                continue;

            foreach (var held in HeldBy(resolver.ResolveContract(type)).Concat(SubclassesOf(type, roots)))
            {
                if (held is not null)
                    pending.Push(held);
            }
        }

        return allowed;
    }

    private static IEnumerable<Type?> HeldBy(JsonContract contract) => contract switch
    {
        JsonObjectContract record => record.Properties.Where(member => !member.Ignored).Select(member => member.PropertyType),
        JsonArrayContract list => [list.CreatedType, list.CollectionItemType, list.CollectionItemType?.MakeArrayType()],
        JsonDictionaryContract map => [map.CreatedType, map.DictionaryValueType],
        _ => [],
    };

    private static IEnumerable<Type> SubclassesOf(Type type, Type[] roots)
    {
        if (type.IsSealed || IsRuntimeLibrary(type.Assembly))
            return [];

        return roots.Select(root => root.Assembly).Append(type.Assembly).Distinct()
            .Where(assembly => !IsRuntimeLibrary(assembly))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(candidate => !candidate.ContainsGenericParameters && candidate.IsAssignableTo(type));
    }

    private static bool IsRuntimeLibrary(Assembly assembly) => assembly.FullName!.StartsWith("System", StringComparison.Ordinal);
}
