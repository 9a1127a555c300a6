/*
 * Turns the arguments into a DesktopOptions and hands it to the play callback, whose result
 * becomes the exit code. Options that carry a value go through Checked, which pairs a small parser
 * with the wording of its error. A parser refuses a value by returning null. The whole line is
 * parsed before anything runs, so play is not called when there is an error.
 */
using System.CommandLine;
using System.Net;
using Norvane.Server;

namespace Norvane.Desktop;

/// <summary>Reads the game's options. A bad one gets one line and exit code 2.</summary>
internal static class CommandLine
{
    public const int BadOptionExitCode = 2;

    public static int Run(string[] args, Func<DesktopOptions, int> play)
    {
        var dataDirectory = Checked("--data-dir", "DIR", "Where the profile and preferences live.", "a folder", ParseFolder);
        var server = Checked("--server", "URL", "Use this server and start no embedded one.", "an http or https address", ParseAddress);
        var listen = Checked(
            "--listen", "ADDRESS:PORT", $"Where the embedded server listens (default {EmbeddedServer.DefaultListen}).",
            "an address and a port", ParseEndPoint);
        var join = Checked("--join", "CODE", "A received friend-game code.", "four digits", ParseCode);
        var size = Checked("--size", "WxH", "The window's size for this run.", "a size such as 1280x720", ParseSize);
        var debug = new Option<bool>("--debug") { Description = "Start the debug system and write every log channel." };
        // Names must match exactly, case included.
        var qaPlan = Checked(
            "--qa-plan", "NAME", "Run a QA plan; the exit code tells the result.", $"one of {string.Join(", ", Probo.PlanNames)}",
            text => Probo.PlanNames.Contains(text) ? text : null);
        var qaDevice = Checked("--qa-device", "N", "Which of the QA plan's devices this is.", "0 or 1", text => ParseNumber(text, 0, 1));
        var headless = new Option<bool>("--headless") { Description = "Open no window." };
        var timeScale = Checked(
            "--time-scale", "N", "Steps of game time for each real one.", "a number from 1 to 1000", text => ParseNumber(text, 1, 1000));
        var seed = Checked("--seed", "N", "Fix all randomness.", "a whole number", text => ParseNumber(text, int.MinValue, int.MaxValue));

        var command = new RootCommand("Norvane, a naval grid game.")
        {
            dataDirectory, server, listen, join, size, debug, qaPlan, qaDevice, headless, timeScale, seed,
        };
        // An option left out reads as null, so the defaults are filled in here: the game's data
        // folder, the default listen address, a time scale of 1 and device 0.
        command.SetAction(given => play(new DesktopOptions(
            given.GetValue(dataDirectory) ?? DataFolders.Game,
            given.GetValue(server),
            given.GetValue(listen) ?? EmbeddedServer.DefaultListen,
            given.GetValue(size),
            given.GetValue(headless),
            given.GetValue(timeScale) ?? 1,
            given.GetValue(seed),
            new LaunchOptions
            {
                JoinCode = given.GetValue(join),
                KeepWindowSize = given.GetValue(size) is not null,
                Debug = given.GetValue(debug),
                QaPlan = given.GetValue(qaPlan),
                QaDevice = given.GetValue(qaDevice) ?? 0,
            })));

        var parsed = command.Parse(args);
        // Only the first error is printed. With none, Invoke runs the action set above, or the
        // library's own help.
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke();

        Console.Error.WriteLine($"{error.Message} See --help.");
        return BadOptionExitCode;
    }

    /// <summary>An option whose parser answers with nothing for a value that it refuses.</summary>
    private static Option<T> Checked<T>(string name, string valueName, string help, string expected, Func<string, T> parse) => new(name)
    {
        HelpName = valueName,
        Description = help,
        CustomParser = argument =>
        {
            var text = argument.Tokens[0].Value;
            var value = parse(text);
            // Null is the only sign of refusal, so T has to be a reference type or a nullable
            // value type; a parser of plain int could not refuse.
            if (value is null)
                argument.AddError($"{name} needs {expected}, not '{text}'.");
            return value;
        },
    };

    /// <summary>
    /// A folder that does not exist yet is accepted; empty text and the path of an existing file
    /// are not.
    /// </summary>
    private static string? ParseFolder(string text) => text != "" && !File.Exists(text) ? Path.GetFullPath(text) : null;

    /// <summary>
    /// The scheme test also catches a forgotten prefix: localhost:8080 parses as an absolute
    /// address whose scheme is localhost, and gives null.
    /// </summary>
    private static Uri? ParseAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? address : null;

    /// <summary>A missing port also reads as 0, which takes any free port only when it is written out.</summary>
    private static IPEndPoint? ParseEndPoint(string text) =>
        IPEndPoint.TryParse(text, out var point) && text.EndsWith($":{point.Port}", StringComparison.Ordinal) ? point : null;

    /// <summary>
    /// The code stays text, so 0042 keeps its zeros.
    /// </summary>
    private static string? ParseCode(string text) => text.Length == 4 && text.All(char.IsAsciiDigit) ? text : null;

    /// <summary>
    /// Both bounds are inclusive. Text that is no number, or one too large for an int, gives null
    /// as well.
    /// </summary>
    private static int? ParseNumber(string text, int min, int max) =>
        int.TryParse(text, out var number) && number >= min && number <= max ? number : null;

    /// <summary>
    /// 1280x720 splits into 1280 and 720. The x must be lowercase and occur once, so 1280X720 is
    /// refused, as is a width below 320 or a height below 180.
    /// </summary>
    private static Resolution? ParseSize(string text) =>
        text.Split('x') is [var across, var down]
        && ParseNumber(across, 320, 16384) is { } width
        && ParseNumber(down, 180, 16384) is { } height
            ? new Resolution(width, height)
            : null;
}
