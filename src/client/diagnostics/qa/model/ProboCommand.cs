using Newtonsoft.Json;

namespace Orl.Probo;

/// <summary>Names one of the game's commands, with its arguments as texts.</summary>
[JsonConverter(typeof(ProboCommandConverter))]
public class ProboCommand(string functionName = "", List<string>? parameters = null)
{
    /// <summary>Begins an argument that the runner replaces with a value of its own.</summary>
    public const char VariableMark = '%';

    public string FunctionName => functionName;

    public List<string> Parameters { get; } = parameters ?? [];
}

/// <summary>A command made from the method itself, and checked against it while the script is built rather than on a device.</summary>
public sealed class ProboCommand<T> : ProboCommand where T : Delegate
{
    public ProboCommand(T actionDelegate, params IReadOnlyList<object> parameters)
        : base(actionDelegate.Method.Name, [.. parameters.Select(value => $"{value}")])
    {
        var expected = actionDelegate.Method.GetParameters();
        if (FunctionName.StartsWith('<'))
            throw new ArgumentException("Probo command function must not be anonymous");
        if (parameters.Count != expected.Length)
        {
            throw new ArgumentException(
                $"Invalid parameter count for Probo command function \"{FunctionName}\". "
                + $"Got {parameters.Count}, expected {expected.Length}");
        }

        if (!actionDelegate.Method.IsDefined(typeof(ProboCommandAttribute), inherit: false))
            throw new ArgumentException($"Probo command function {FunctionName} must be marked with [ProboCommand] attribute");

        foreach (var (value, parameter) in parameters.Zip(expected).Where(pair => !$"{pair.First}".StartsWith(VariableMark)))
            CheckConversion(value, parameter.ParameterType);
    }

    private void CheckConversion(object value, Type type)
    {
        try
        {
            ProboController.ConvertObjectToType(value, type);
        }
        catch (Exception failure) when (failure is ArgumentException or FormatException or InvalidCastException or OverflowException)
        {
            throw new ArgumentException(
                $"Invalid parameter type for Probo command function {FunctionName}. Expected type was {type}, "
                + $"but value \"{value}\" could not be converted to it. Exception: {failure.Message}",
                failure);
        }
    }
}
