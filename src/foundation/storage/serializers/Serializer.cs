namespace Orl.Storage.Serializers;

/// <summary>Turns a value into bytes and back. A chain nests decorators around one format.</summary>
public abstract class Serializer<T>
{
    public abstract byte[] Serialize(T data);

    public abstract T Deserialize(byte[] data);

    /// <summary>The error for bytes that this serializer cannot read, marked with its name.</summary>
    protected InvalidDataException Refusal(string reason) => new($"{GetType().Namespace}.{GetType().Name.Split('`')[0]}: {reason}");
}
