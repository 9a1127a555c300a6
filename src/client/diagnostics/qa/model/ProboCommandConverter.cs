/*
 * Writes a command token by token, so that a ProboCommand<T> gets the same JSON shape as its base
 * class. Reading is refused with an exception.
 */
using Newtonsoft.Json;

namespace Orl.Probo;

/// <summary>Writes any command as a plain <see cref="ProboCommand"/>, since a runner outside the game knows no typed ones.</summary>
public sealed class ProboCommandConverter : JsonConverter<ProboCommand>
{
    public override void WriteJson(JsonWriter writer, ProboCommand? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("$type");
        // Fixed text rather than the value's own type, which for a ProboCommand<T> would name the
        // generic class.
        writer.WriteValue("Orl.Probo.ProboCommand, Orl.Probo");
        writer.WritePropertyName(nameof(value.FunctionName));
        writer.WriteValue(value?.FunctionName);
        writer.WritePropertyName(nameof(value.Parameters));
        writer.WriteStartArray();
        // A null command still gives a complete object, with a null name and an empty array.
        value?.Parameters.ForEach(writer.WriteValue);
        writer.WriteEndArray();
        writer.WriteEndObject();
    }

    public override ProboCommand ReadJson(
        JsonReader reader, Type type, ProboCommand? existing, bool hasExisting, JsonSerializer serializer) =>
        throw new NotImplementedException("The game writes scripts, and never reads one.");
}
