using Orl.Debugging;

namespace Norvane;

/// <summary>The log lines that tell a QA plan how far the game has come. They are written in every run.</summary>
public static class QaMarker
{
    public const string Channel = "Probo";

    /// <summary>The channel of the markers that come before the main scene.</summary>
    public const string SplashChannel = "SwitchSplashScreen";

    /// <summary>The line for a milestone such as "MAIN MENU REACHED".</summary>
    public static string Line(string milestone) => $"[Probo: {milestone}]";

    public static void Write(string milestone, string channel = Channel) =>
        Engine.Current.Logs.WriteAlways(new LogEntry(LogLevel.Info, M.BuildMessage(Line(milestone), channel)));
}
