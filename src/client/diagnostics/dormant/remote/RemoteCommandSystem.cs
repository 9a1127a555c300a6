namespace Orl.Debugging.Remote;

/// <summary>Lists the debug functions for a tool outside the game, and calls them by name. It has no transport of its own.</summary>
public static class RemoteCommandSystem
{
    private const string Channel = nameof(RemoteCommandSystem);

    private static List<DebugFunction> Commands => Engine.Local<State>().Commands;

    public static void Init(string assemblyName) =>
        Commands.AddRange(DebugFunction.From(DebugFunction.MarkedIn(assemblyName), Channel, nameof(RemoteCommandAttribute)));

    public static List<RemoteCommandSignature> GetCommandSignatures() => Commands.ConvertAll(RemoteCommandSignature.Of);

    public static void Execute(RemoteCommand command)
    {
        if (command is { functionName: { Length: > 0 } name, parameters: { } parameters })
            Execute(name, parameters);
    }

    /// <summary>Calls every function of that name. A text that cannot be converted throws.</summary>
    public static void Execute(string functionName, string[] parameters)
    {
        foreach (var function in Commands.FindAll(candidate => candidate.Name == functionName))
        {
            var (given, expected) = (parameters.Length, function.Parameters.Count);
            if (given == expected)
                function.Invoke(parameters, ConvertObjectToType);
            else
                M.LogError(Channel, $"Unable to execute function '{functionName}'. {given} parameters given, {expected} expected.");
        }
    }

    /// <summary>An enumeration takes only the exact name of a member, since a number from outside could be no member at all.</summary>
    public static object ConvertObjectToType(object obj, Type type) =>
        type.IsEnum && !Enum.IsDefined(type, $"{obj}")
            ? throw new ArgumentException($"'{obj}' is not a member of {type.Name}.", nameof(obj))
            : DebugFunction.ConvertObjectToType(obj, type);

    private sealed class State
    {
        public List<DebugFunction> Commands { get; } = [];
    }
}
