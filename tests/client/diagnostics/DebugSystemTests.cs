/*
 * Checks how log lines, flags, errors and control events reach the file, on-screen and console
 * sinks. Most tests hand their sinks to DebugSystem.Instance.Init, write through Log, and then
 * read the result back from the session's files or from the sink itself. DeviceLog, ErrorFile and
 * Errors go to the disk at each use, so they show the state at that moment and need an earlier
 * Init with the file sink.
 */
using Newtonsoft.Json;
using Norvane.UI;
using Orl.Debugging;
using Session = Orl.Debugging.Utils;

namespace Norvane.Tests;

public sealed class DebugSystemTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();
    private readonly FileLogHandler m_FileSink = new();

    private string DeviceLog => File.ReadAllText(m_FileSink.GetLogFilePath());

    /// <summary>
    /// Single demands exactly one .json file in the session, so this throws until a first error has
    /// been recorded.
    /// </summary>
    private static string ErrorFile => Session.GetFiles(DebugSystem.SessionId, fullPath: true).Single(path => path.EndsWith(".json"));

    private static FileLogHandler.ErrorLog[] Errors =>
        JsonConvert.DeserializeObject<FileLogHandler.ErrorLog[]>(File.ReadAllText(ErrorFile))!;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Lines_reach_the_device_log_stamped_and_tagged_and_only_troubles_bring_a_stack()
    {
        m_Host.AllowError();
        DebugSystem.Instance.Init(m_FileSink);
        // Initialising again with the same sink must not register it twice, which the single
        // "calm" line below proves.
        DebugSystem.Instance.Init(m_FileSink);
        Log.Info("calm");
        Log.Warning("choppy");
        // The guard catches the exception and logs it, so the test carries on and finds it in both
        // files.
        Log.Guard(() => throw new FormatException("sunk"));

        Assert.Matches(@"^\d{4}(-\d\d){5}_[0-9a-f]{16}$", DebugSystem.SessionId);
        // The warning's line follows directly on "calm" and is itself followed by a stack, so the
        // info line brought none.
        Assert.Matches(@"\[Info\] calm\n\[\d\d/\d\d/\d{4} \d\d:\d\d:\d\d\] \[WARNING\] choppy\n +at ", DeviceLog.ReplaceLineEndings("\n"));
        Assert.Single(DeviceLog.Split('\n'), line => line.Contains("calm"));
        Assert.Contains("[EXCEPTION] FormatException: sunk", DeviceLog);
        Assert.Equal(ELogKind.Exception, Assert.Single(Errors).Type);
    }

    [Fact]
    public void The_shipped_channels_come_first_in_their_order_and_then_each_parent_that_they_lack()
    {
        DebugSystem.Instance.Init(m_FileSink);
        var shipped = File.ReadAllText(Path.Combine(m_Host.Engine.ContentDirectory, "pc", "builtin", "debug_channels.txt")).Split(',');

        // Only the shipped names and the next three are compared, so further channels may follow.
        // AI, Mission and UI are parents that the shipped list does not contain.
        Assert.Equal([.. shipped, "AI", "Mission", "UI"], DebugSystem.GetDebugChannels()[..(shipped.Length + 3)]);
    }

    [Fact]
    public void A_sink_that_is_off_gets_flags_only_and_a_paused_one_still_records_errors()
    {
        m_Host.AllowError();
        DebugSystem.Instance.Init(m_FileSink);
        DebugSystem.EnableLogHandler("Orl.Debugging.FileLogHandler", false);
        Log.Info("unheard");
        DebugSystem.Instance.EmitFlag("here");
        DebugSystem.EnableLogHandler("Orl.Debugging.FileLogHandler", true);
        DebugSystem.Instance.Pause(true);
        // While paused, the sink keeps this line out of the device log but still adds it to the
        // error file.
        Log.Error("unheard too");

        // The text is also part of "unheard too", so this one check covers both lines.
        Assert.DoesNotContain("unheard", DeviceLog);
        Assert.Contains("[FLAG] here", DeviceLog);
        Assert.EndsWith("[ERROR] unheard too", Assert.Single(Errors).Log);
    }

    /// <summary>
    /// The first case is JSON that breaks off, the second is valid JSON of the wrong shape, an
    /// object where a list is expected.
    /// </summary>
    [Theory]
    [InlineData("[{\"Log\":")]
    [InlineData("{\"not\":\"a list\"}")]
    public void A_damaged_error_file_starts_anew_and_takes_no_more_than_the_first_hundred_errors(string damage)
    {
        m_Host.AllowError("fault");
        DebugSystem.Instance.Init(m_FileSink);
        // This first error creates the file, so that there is one to damage.
        Log.Error("fault 1");
        File.WriteAllText(ErrorFile, damage);
        // The limit counts errors recorded, not entries left in the file. Fault 1 took a place and
        // was lost to the damage, so the file ends up with faults 2 to 100, and fault 101 reaches
        // only the device log.
        for (var number = 2; number <= 101; number++)
            Log.Error($"fault {number}");

        Assert.EndsWith("fault 2", Errors[0].Log);
        Assert.EndsWith("fault 100", Errors[^1].Log);
        Assert.Contains("fault 101", DeviceLog);
    }

    [Fact]
    public void A_sink_that_cannot_write_fails_neither_the_caller_nor_the_other_sinks()
    {
        var screenSink = new UILogHandler();
        DebugSystem.Instance.Init(m_FileSink, screenSink);
        // A directory in the place of the log file makes each later write fail. The file has to go
        // first, since a directory cannot be created over it.
        File.Delete(m_FileSink.GetLogFilePath());
        Directory.CreateDirectory(m_FileSink.GetLogFilePath());
        m_Host.AllowError("Log_");

        Log.Warning("choppy");

        Assert.Equal(1, screenSink.numWarnings);
        Assert.Equal(1, m_Host.Engine.Logs.ErrorCount);
    }

    [Fact]
    public void The_on_screen_log_counts_troubles_unfolds_stacks_and_keeps_them_through_a_flood()
    {
        m_Host.AllowError("holed");
        DebugSystem.Instance.Init(new UILogHandler());
        Log.Error("holed <b>");
        // Ten lines more than the limit force old rows out. The error is older than all of them,
        // yet it must survive as the first row.
        for (var line = 0; line < LogUI.MaxRows + 10; line++)
            Log.Info($"line {line}");
        Assert.Equal("LOGS (1) (0)", m_Host.FindShown("Open/Label")!.Require<Label>().PlainText);

        m_Host.Click("LogUI/Open");
        m_Host.Step(2);
        var rows = m_Host.Engine.Root.FindAll<UILogEntry>();
        m_Host.Click(rows[0]);

        Assert.Equal(LogUI.MaxRows, rows.Count);
        Assert.EndsWith("holed <b>", rows[0].Node.Find("Title")!.Require<Label>().Text);
        Assert.True(rows[0].Node.Find("Content")!.ActiveSelf);
    }

    [Fact]
    public void What_the_mouse_does_to_controls_goes_into_the_track_file()
    {
        DebugSystem.Instance.Init();
        var button = Kit.NavyButton(null).Named("Fire");
        button.Caption.Text = "Open fire";
        Kit.Column(20, button, Kit.Checkbox(null).Named("Sound"), Kit.Dropdown(null, "Easy", "Hard").Named("Level")).Under(m_Host.Scene);
        m_Host.Step();

        foreach (var control in (string[])["Fire", "Sound", "Level", "Option"])
        {
            // A quick click: down and up within one frame.
            m_Host.MovePointer(m_Host.FindShown(control)!.WorldRect.Center);
            m_Host.Engine.Input.SetButton(PointerButton.Primary, down: true);
            m_Host.Release();
            // Updating by hand before the step lets the tracker see a press and a release that
            // fall in the same frame.
            DebugSystem.Instance.Update();
            m_Host.Step();
        }

        // Four clicks give four events: opening the dropdown already records its current value,
        // Easy, and picking the option records Hard. The button is named by its caption in
        // capitals, the other two by their node names. Only the first line of each event is
        // compared, as the control's path follows on the next.
        Assert.Equal(
            [
                "Application started", "Button 'OPEN FIRE' was pressed.", "Toggle 'Sound' was checked",
                "Dropdown 'Level' was set to 'Easy'", "Dropdown 'Level' was set to 'Hard'",
            ],
            DebugSystem.Instance.Tracking!.Events.Select(tracked => tracked.eventName.Split('\n')[0]));
        Assert.Contains("\nScene -> Column -> Fire", Session.GetFileContents(DebugSystem.SessionId, Session.GetFiles("", false).Single()));
    }

    [Fact]
    public void Listed_channels_come_first_and_then_the_parents_that_they_lack()
    {
        AssetCatalog.Register(AssetCatalog.BuiltIn, "debug_channels", () => new TextAsset("debug_channels", "A.B.C,D"u8.ToArray()));
        DebugSystem.Instance.Init();
        M.Log("Unlisted", "met");

        // The list is the build's own, handed out as it is kept: a channel that is only met in the log stays off it.
        Assert.Equal(["A.B.C", "D", "A", "A.B"], DebugSystem.GetDebugChannels());
        Assert.Same(DebugSystem.GetDebugChannels(), DebugSystem.GetDebugChannels());
    }

    [Fact]
    public void The_console_wrapper_stamps_lines_and_leaves_exceptions_alone()
    {
        List<string> console = [];
        m_Host.AllowError();
        m_Host.Engine.Logs.Output = entry => console.Add(entry.Message);
        // The list has to be installed first, because the wrapper passes its lines on to the
        // output that was in place before it.
        m_Host.Engine.Logs.Output = new SwitchLogHandler().Write;
        Log.Info("calm");
        Log.Exception(new FormatException("sunk"));

        Assert.Matches(@"^\[.+\] calm$", console[0]);
        Assert.Equal("FormatException: sunk", console[1]);
    }
}
