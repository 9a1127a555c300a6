using Newtonsoft.Json;

namespace Orl.Storage.Serializers;

/// <summary>Turns a value into bytes and back. A chain nests decorators around one format.</summary>
/// <remarks>
/// Whatever fails inside a member, the libraries' own errors included, leaves it as an error whose text begins with that member's
/// qualified class name and a colon, so that a damaged save says which layer of the chain refused it.
/// </remarks>
public abstract class Serializer<T>
{
    private const string NamedBy = "Orl.Storage.Serializers.NamedBy";

    private string Name => $"{GetType().Namespace}.{GetType().Name.Split('`')[0]}";

    public byte[] Serialize(T data)
    {
        try
        {
            return Encode(data);
        }
        catch (Exception failure) when (!IsNamed(failure))
        {
            throw Named(failure);
        }
    }

    public T Deserialize(byte[] data)
    {
        try
        {
            return Decode(data);
        }
        catch (Exception failure) when (!IsNamed(failure))
        {
            throw Named(failure);
        }
    }

    protected abstract byte[] Encode(T data);

    protected abstract T Decode(byte[] data);

    /// <summary>The error for bytes that this serializer cannot read, marked with its name.</summary>
    protected InvalidDataException Refusal(string reason) => Marked(new InvalidDataException($"{Name}: {reason}"));

    /// <summary>Whether a member of the chain has named the error already, so that the innermost one that failed keeps its name.</summary>
    private static bool IsNamed(Exception failure) => failure.Data.Contains(NamedBy);

    // A JSON failure stays one, since the readers of network messages catch exactly those.
    private Exception Named(Exception failure) => Marked<Exception>(failure is JsonException
        ? new JsonSerializationException($"{Name}: {failure.Message}", failure)
        : new InvalidDataException($"{Name}: {failure.Message}", failure));

    private TException Marked<TException>(TException failure) where TException : Exception
    {
        failure.Data[NamedBy] = Name;
        return failure;
    }
}
