/*
 * Pictures the debug screen and the on-screen log by driving them as a user would, with clicks on
 * named controls. Both pages call Start first, which brings up the main scene in debug mode, and
 * then Press, which clicks its way through. Sample is there only to give the debug screen a
 * function with parameters to list and open.
 */
using Norvane.FTUE;
using Norvane.Harness;
using Orl.Debugging;

namespace Norvane.Lab.Gallery;

/// <summary>The debug screen, its forms and the on-screen log.</summary>
internal sealed class DiagnosticsChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("debug/settings", stage =>
        {
            var host = Start(stage);
            // Sample has to be registered before the screen is opened, because a later click looks
            // for it by its method name.
            DebugSystem.Instance.AddDebugFunctions([Sample]);
            DebugSystem.AddBugReportRecipients(["qa@example.com", "tools@example.com"]);
            M.EnableChannel("AI.HuntPersona", false);
            host.Run(1);
            stage.Capture("closed");
            Press(stage, "DebugButton", "AI/Expand");
            stage.Capture("open");
            Press(stage, nameof(Sample));
            stage.Capture("function");
            Press(stage, "DebugFunctionForm/Panel/Close", "ReportButton", "qa@example.com");
            stage.Capture("report");
        }),
        new("debug/log", stage =>
        {
            var host = Start(stage);
            // Has to match the text of the LogError call below, and come before it.
            host.AllowError("A sample error");
            host.Run(1);
            M.LogWarning("Gallery", "A sample warning");
            M.LogError("Gallery", "A sample error");
            DebugSystem.Instance.EmitFlag("A sample flag");
            Press(stage, "LogUI/Open", "ScrollToBottom");
        }),
    ];

    [DebugFunction("Shows every kind of parameter")]
    private static void Sample(int count, DayOfWeek day = DayOfWeek.Friday, bool loud = true) => M.Log("Gallery", $"{count} {day} {loud}");

    private static TestHost Start(Stage stage)
    {
        stage.Host.Engine.Logs.MinimumLevel = LogLevel.Info;
        stage.Host.WithMainScene(new LaunchOptions { Debug = true });
        FTUEController.Instance.Disable();
        return stage.Host;
    }

    private static void Press(Stage stage, params IEnumerable<string> controls)
    {
        foreach (var control in controls)
        {
            stage.Host.Click(control);
            // Time passes after every click, as the next control may appear only through the last
            // one.
            stage.Host.Run(0.2f);
        }
    }
}
