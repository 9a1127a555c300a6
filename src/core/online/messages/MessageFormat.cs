using System.Reflection;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using Orl.Storage.Serializers;

namespace Norvane.Network;

/// <summary>The bytes of a message: one JSON object that begins with its type name. Reading builds nothing but message classes.</summary>
public static class MessageFormat
{
    // Part of the wire format, whichever assembly holds the classes.
    private const string WireAssembly = "Norvane.Network";
    private const string TypeKey = "$type";

    private static readonly JsonSerializerSettings s_Settings = new()
    {
        TypeNameHandling = TypeNameHandling.Objects,
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
        SerializationBinder = new MessageBinder(),
        ContractResolver = new MessageContracts(),
    };

    // Once the class is known, no type name or reference further in has any say.
    private static readonly JsonSerializerSettings s_FieldsOnly = new(s_Settings)
    {
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
    };

    public static Serializer<T> Serializer<T>() where T : NorvaneMessage => new JsonSerializer<T>(s_Settings);

    /// <exception cref="JsonException">The bytes are not a message of exactly that class.</exception>
    public static T Read<T>(byte[] payload) where T : NorvaneMessage
    {
        using var head = new JsonTextReader(new StringReader(Encoding.UTF8.GetString(payload)));
        var namesType = head.Read() && head.TokenType == JsonToken.StartObject
            && head.Read() && head is { TokenType: JsonToken.PropertyName, Value: TypeKey }
            && head.ReadAsString() == $"{typeof(T).FullName}, {WireAssembly}";

        return namesType
            ? new JsonSerializer<T>(s_FieldsOnly).Deserialize(payload)
            : throw new JsonSerializationException("It does not begin with that type.");
    }

    private sealed class MessageBinder : ISerializationBinder
    {
        private readonly Dictionary<string, Type> m_Classes = typeof(NorvaneMessage).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(NorvaneMessage)))
            .ToDictionary(type => type.FullName!);

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            (assemblyName, typeName) = (WireAssembly, serializedType.FullName);

        public Type BindToType(string? assemblyName, string typeName) =>
            assemblyName == WireAssembly && m_Classes.TryGetValue(typeName, out var type)
                ? type
                : throw new JsonSerializationException("That is not a message class.");
    }

    /// <summary>Starts each message from its constructor with empty arguments, so that only field names count as keys.</summary>
    private sealed class MessageContracts : DefaultContractResolver
    {
        protected override JsonObjectContract CreateObjectContract(Type objectType)
        {
            var contract = base.CreateObjectContract(objectType);
            if (objectType.GetConstructors() is [ConstructorInfo constructor])
                contract.DefaultCreator = () => constructor.Invoke(new object?[constructor.GetParameters().Length]);
            return contract;
        }
    }
}
