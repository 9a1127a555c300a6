namespace Orl.Debugging;

// For a module that has no table of its debug functions.
public sealed partial class DebugSystem
{
    public void _FindDebugFunctions(string assemblyName) => Register(DebugFunction.MarkedIn(assemblyName));
}
