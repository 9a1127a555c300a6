using System.Reflection;

namespace Orl.Debugging;

// The game lists its debug functions in a table. A tool that knows only a module's name searches it instead.
public sealed partial class DebugFunction
{
    /// <summary>The public methods, static or not, that are marked as debug functions in the loaded modules of that name.</summary>
    public static IEnumerable<MethodInfo> MarkedIn(string assemblyName) => AppDomain.CurrentDomain.GetAssemblies()
        .Where(assembly => assembly.GetName().Name == assemblyName)
        .SelectMany(assembly => assembly.GetTypes())
        .SelectMany(type => type.GetMethods())
        .Where(candidate => candidate.IsDefined(typeof(DebugFunctionAttribute), inherit: false));
}
