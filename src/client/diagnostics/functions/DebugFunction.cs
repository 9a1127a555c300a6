using System.Reflection;

namespace Orl.Debugging;

/// <summary>A static function that can be listed, and called with values that were given as text.</summary>
public sealed partial class DebugFunction(MethodInfo method)
{
    public string Name => method.Name;

    public string Description => method.GetCustomAttribute<DebugFunctionAttribute>()?.GetDescription() ?? "";

    public IReadOnlyList<ParameterInfo> Parameters { get; } = method.GetParameters();

    /// <summary>Such as "GiveEnergyCheat( (System.Int32) amount)".</summary>
    public string Signature => $"{Name}({string.Join(',', Parameters.Select(one => $" ({one.ParameterType.FullName}) {one.Name}"))})";

    /// <summary>Whether a form can ask for every parameter.</summary>
    public bool TakesPlainValues => Parameters.Select(parameter => parameter.ParameterType)
        .All(type => type.IsPrimitive || type.IsEnum || type == typeof(decimal) || type == typeof(string));

    /// <summary>The static ones among some methods. Any other is left out, with a warning that names its <paramref name="mark"/>.</summary>
    public static IEnumerable<DebugFunction> From(IEnumerable<MethodInfo> methods, string channel, string mark)
    {
        foreach (var entry in methods)
        {
            if (entry.IsStatic)
                yield return new DebugFunction(entry);
            else
                M.LogWarning(channel, $"Found {mark} on non-static function: '{entry.DeclaringType?.FullName}.{entry.Name}'");
        }
    }

    /// <summary>An enumeration is read by its member's name, anything else by the standard conversion. A failure throws.</summary>
    public static object ConvertObjectToType(object obj, Type type) =>
        type.IsEnum ? Enum.Parse(type, $"{obj}") : Convert.ChangeType(obj, type);

    /// <summary>What the function throws reaches the caller as it is.</summary>
    public object? Invoke(IEnumerable<object?> values) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, binder: null, [.. values], culture: null);

    /// <summary>Converts one text for each parameter, and calls the function only when all of them could be converted.</summary>
    public object? Invoke(IEnumerable<string> texts, Func<object, Type, object> convert) =>
        Invoke(texts.Zip(Parameters, (text, parameter) => convert(text, parameter.ParameterType)));
}
