using System.Diagnostics;
using Norvane.Server;

namespace Norvane.Harness;

/// <summary>The server program in a process of its own, on a free loopback port. Disposing kills it without warning.</summary>
public sealed class ServerProcess : IDisposable
{
    private readonly Process m_Process;

    /// <param name="settings">Settings by their path, such as "Limits:Rooms".</param>
    public ServerProcess(string dataDirectory, params (string Name, object Value)[] settings)
    {
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data-dir", dataDirectory];
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", arguments)
        {
            RedirectStandardOutput = true,
        };

        // A killed runtime would leave its debugger's pipes in the temporary folder.
        start.Environment["DOTNET_EnableDiagnostics"] = "0";
        foreach ((var name, var value) in settings)
            start.Environment[ServerSettings.EnvironmentPrefix + name.Replace(":", "__")] = value.ToString();

        m_Process = Process.Start(start)!;
        Url = m_Process.StandardOutput.ReadLine()?.Split(' ')[^1] ?? throw new InvalidOperationException("The server did not start.");
    }

    public string Url { get; }

    public long PeakMemoryBytes
    {
        get
        {
            m_Process.Refresh();
            return m_Process.PeakWorkingSet64;
        }
    }

    public void Dispose()
    {
        m_Process.Kill();
        m_Process.WaitForExit();
        m_Process.Dispose();
    }
}
