namespace Orl.Debugging.Remote;

/// <summary>A call that a tool outside the game asks for, with its arguments as texts.</summary>
public sealed record RemoteCommand(string? functionName = "", string[]? parameters = null);

/// <summary>What a tool needs to know in order to call one function.</summary>
public sealed record RemoteCommandSignature(string functionName, RemoteCommandParameter[] parameters)
{
    public static RemoteCommandSignature Of(DebugFunction function) =>
        new(function.Name, [.. function.Parameters.Select(one => new RemoteCommandParameter(one.Name!, one.ParameterType))]);
}

/// <summary>One parameter of a <see cref="RemoteCommandSignature"/>.</summary>
public sealed record RemoteCommandParameter(string fieldName, Type type);
