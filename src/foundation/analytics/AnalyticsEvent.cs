/*
 * An event is built by chaining AddParameter calls on a name, and ToString flattens it for logs.
 */
namespace Orl.Analytics;

/// <summary>Something that happened in the game, with named details.</summary>
public sealed class AnalyticsEvent(string name)
{
    public string Name { get; } = name;

    public Dictionary<string, object?> Parameters { get; } = [];

    public AnalyticsEvent AddParameter(string name, object? value)
    {
        // Add throws if the name is already present; a null value is accepted.
        Parameters.Add(name, value);
        return this;
    }

    public override string ToString() =>
        $"'{Name}', parameters: '{string.Join(", ", Parameters.Select(parameter => $"{parameter.Key}: {parameter.Value}"))}'";
}
