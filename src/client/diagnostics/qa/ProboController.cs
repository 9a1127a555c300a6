using Orl.Debugging;

namespace Orl.Probo;

/// <summary>Carries out a plan's commands on this device.</summary>
/// <param name="commands">The methods that a command may name.</param>
/// <param name="variables">The values of the arguments that begin with <see cref="ProboCommand.VariableMark"/>.</param>
public sealed class ProboController(IEnumerable<Delegate> commands, IReadOnlyDictionary<string, string> variables)
{
    private readonly Dictionary<string, DebugFunction> m_Commands =
        commands.Select(command => new DebugFunction(command.Method)).ToDictionary(command => command.Name);

    public static object ConvertObjectToType(object obj, Type type) => DebugFunction.ConvertObjectToType(obj, type);

    public void Execute(ProboCommand command) =>
        m_Commands[command.FunctionName]
            .Invoke(command.Parameters.Select(text => variables.GetValueOrDefault(text, text)), ConvertObjectToType);
}
