/*
 * Starts one game server from two command-line options and keeps it alive until cancelled. Main
 * parses the arguments and hands them to Serve, which checks the addresses, loads the settings and
 * waits. Failures that either method expects go through Fail, which prints the message to standard
 * error and returns the exit code.
 */
using System.CommandLine;
using System.Net.Sockets;

namespace Norvane.Server;

/// <summary>Runs the server alone, until the process is told to end.</summary>
internal static class Program
{
    private const int CannotStart = 1;
    private const int BadOption = 2;

    private static async Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Where to listen; separate several with semicolons.",
            DefaultValueFactory = _ => $"http://127.0.0.1:{GameServer.DefaultPort}",
        };
        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = $"Where the accounts and {ServerSettings.FileName} live.",
            DefaultValueFactory = _ => DataFolders.ServerIn(DataFolders.Game),
        };

        var command = new RootCommand("Serves Norvane's rooms, cloud profiles and age check.") { urls, dataDirectory };
        command.SetAction((options, stop) => Serve(options.GetRequiredValue(urls), options.GetRequiredValue(dataDirectory), stop));

        var parsed = command.Parse(args);
        // Reports only the first parse error, with exit code 2, and Serve does not run.
        return parsed.Errors is [var first, ..] ? Fail(BadOption, first.Message) : await parsed.InvokeAsync();
    }

    private static async Task<int> Serve(string urls, string dataDirectory, CancellationToken stop)
    {
        if (urls.Split(';').FirstOrDefault(url => !url.StartsWith("http://", StringComparison.OrdinalIgnoreCase)) is { } other)
            return Fail(BadOption, $"--urls takes http:// addresses, not \"{other}\". For TLS, put a proxy in front.");

        try
        {
            Directory.CreateDirectory(dataDirectory);
            await using var server = await GameServer.Start(urls, dataDirectory, ServerSettings.Load(dataDirectory), Warn);
            foreach (var url in server.Urls)
                Console.WriteLine($"Listening on {url}");

            // Cancellation ends this endless wait without an exception, so control reaches the
            // return, the server is disposed and the exit code is 0.
            await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is FormatException or ArgumentException or InvalidOperationException)
        {
            return Fail(BadOption, $"The server cannot use these options: {error.Message}");
        }
        catch (Exception error) when (error is IOException or SocketException or InvalidDataException or UnauthorizedAccessException)
        {
            return Fail(CannotStart, $"The server cannot start: {error.Message}");
        }
    }

    private static void Warn(string line) => Console.Error.WriteLine($"{DateTime.UtcNow:u} {line}");

    private static int Fail(int exitCode, string message)
    {
        Console.Error.WriteLine(message);
        return exitCode;
    }
}
