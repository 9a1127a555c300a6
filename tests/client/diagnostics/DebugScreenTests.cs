/*
 * Drives the debug screen with simulated taps, typing and clicks, and checks what it runs, shows,
 * switches and mails. The host is created bare, so a test first calls Start for a debug launch, or
 * WithMainScene for a normal one, before it touches the screen. Click then walks through named
 * controls, and the results are read from shown nodes, the log or a loopback mail server.
 */
using System.Text;
using Norvane.FTUE;
using Norvane.UI.MenuSystem;
using Orl.Debugging;

namespace Norvane.Tests;

public sealed class DebugScreenTests : IDisposable
{
    private readonly TestHost m_Host = new();

    /// <summary>
    /// Declaration order and numeric order differ, so the default Shallow (10) cannot be confused
    /// with Deep (5), the value that the form's option gives.
    /// </summary>
    private enum EDepth
    {
        Shallow = 10,
        Deep = 5,
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_normal_run_starts_none_of_it()
    {
        m_Host.WithMainScene().Tap(DebugTools.SettingsKey);

        Assert.Null(m_Host.Engine.Root.FindFirst<DebugSettings>());
        Assert.Null(QaRunner.Current);
        Assert.False(Directory.Exists(Orl.Debugging.Utils.GetSessionsDir()));
    }

    [Fact]
    public void Every_function_that_is_described_for_the_screen_stands_in_the_table()
    {
        // Both name lists are sorted, so only membership counts: a function found in the assembly
        // but absent from the table, or the reverse, fails the test.
        DebugSystem.Instance._FindDebugFunctions(typeof(DebugTools).Assembly.GetName().Name!);

        Assert.Equal(
            DebugSystem.Instance.GetDebugFunctions().Select(function => function.Name).Order(),
            DebugTools.Functions.Select(function => function.Method.Name).Order());
    }

    [Fact]
    public void A_function_runs_with_the_values_of_its_form_once_they_are_all_there()
    {
        Start();
        DebugSystem.Instance.AddDebugFunctions([Dive]);
        // Of the three parameters only metres has no default, so it alone keeps Execute disabled
        // at first.
        Click("DebugButton", nameof(Dive), "metres/Value");
        var execute = m_Host.FindShown("Execute")!.Require<Button>();
        Assert.False(execute.Interactable);

        m_Host.Type("1x2");
        m_Host.Step();
        Assert.True(execute.Interactable);
        // Eleven nines exceed the largest int, 2147483647, so the form must withdraw Execute
        // again.
        m_Host.Type("99999999999");
        m_Host.Step();
        Assert.False(execute.Interactable);

        m_Host.FindShown("metres/Value")!.Require<TextField>().Text = "12";
        // The toggle starts at its default, true, so one click makes it False in the expected log
        // line.
        Click("depth/Value", "Option", "silent/Value", "Execute");

        Assert.True(m_Host.Logged("Invoking debug function 'Dive' with parameters: 12, Deep, False"));
        Assert.True(m_Host.Logged("dived 12 Deep False"));
        Assert.Null(m_Host.FindShown("Execute"));
    }

    [Fact]
    public void Channels_unfold_level_by_level_and_follow_their_parents()
    {
        // Only A.B.C is listed, so the rows A and A.B have to be derived from its name.
        AssetCatalog.Register(AssetCatalog.BuiltIn, "debug_channels", () => new TextAsset("debug_channels", "A.B.C"u8.ToArray()));
        Start();
        M.EnableChannel("A.B.C", true);
        Click("DebugButton");
        Assert.Null(m_Host.FindShown("A.B"));

        Click("A/Expand", "A.B/Expand", "A/Switch");
        // The channel itself was enabled above. It counts as off here because its ancestor A was
        // switched off, and its label has to show that too.
        Assert.False(M.ChannelIsEnabled("A.B.C", checkParents: true));
        Assert.Equal("off", m_Host.FindShown("A.B.C/Switch/State")!.Require<Label>().Text);

        Click("ToggleAll");
        Assert.True(M.ChannelIsEnabled("A.B.C", checkParents: true));

        // Folding A and unfolding it again shows A.B but not A.B.C, so folding a parent also folds
        // the levels beneath it.
        Click("A/Expand", "A/Expand");
        Assert.NotNull(m_Host.FindShown("A.B"));
        Assert.Null(m_Host.FindShown("A.B.C"));
    }

    [Fact]
    public void The_screen_switches_sinks_at_once_keeps_keys_from_the_menu_and_gives_them_back()
    {
        Start();
        Click("DebugButton", nameof(UILogHandler));
        Assert.Null(m_Host.FindShown("LogUI"));
        Click(nameof(UILogHandler));
        Assert.NotNull(m_Host.FindShown("LogUI"));

        // Escape must not act on the menu underneath, so MainMenu has to be on top still after
        // half a second.
        m_Host.Tap(Key.Escape);
        m_Host.Run(0.5f);
        Assert.IsType<MainMenu>(MenuManager.Instance.GetTopMenu());

        m_Host.Tap(DebugTools.SettingsKey);
        Assert.Null(m_Host.FindShown(nameof(DebugSettings)));
        Assert.Same(MainMenu.Instance, Orl.Input.ControllerInputManager.Instance.GetCurrentFocusSelector());
    }

    [Fact]
    public void A_report_goes_to_the_ticked_addresses_with_the_files_of_the_session_and_closes_the_screen()
    {
        using var web = new LoopbackWeb();
        web.Serve("/v3/mail/send", "");
        (m_Host.Settings["SENDGRID_API_HOST"], m_Host.Settings["SENDGRID_API_KEY"]) = (web.Address, "key");
        Start();
        DebugSystem.AddBugReportRecipient("unticked@x.org");

        // The first Send comes before there is a text or a ticked address and must mail nothing,
        // or Assert.Single below would find two requests.
        Click("DebugButton", "ReportButton", "Send", "ReportText");
        m_Host.Type("It sank");
        Click("NewRecipient");
        m_Host.Type("qa@x.org");
        Click("AddRecipient", "Send");
        m_Host.Await(() => m_Host.FindShown(nameof(DebugSettings)) is null);

        var mail = Encoding.UTF8.GetString(Assert.Single(web.Requests).Body);
        // The closing bracket directly after the one address proves that the stored but unticked
        // recipient was left out.
        Assert.All(
            ["\"to\":[{\"email\":\"qa@x.org\"}]", "It sank", "DEVICE SPECS", "Log_", "TrackFile_"], part => Assert.Contains(part, mail));
    }

    [DebugFunction("Dives")]
    private static IEnumerator<Wait> Dive(int metres, EDepth depth = EDepth.Shallow, bool silent = true)
    {
        // The line is logged a frame after the start, which the two steps that follow a click
        // leave room for.
        yield return Wait.NextFrame;
        Log.Info($"dived {metres} {depth} {silent}");
    }

    private void Start()
    {
        m_Host.WithMainScene(new LaunchOptions { Debug = true });
        FTUEController.Instance.Disable();
        m_Host.Run(1);
    }

    /// <summary>
    /// The two steps after each click let the screen build what the click opened, so the next name
    /// in the list can already be found.
    /// </summary>
    private void Click(params IEnumerable<string> controls)
    {
        foreach (var control in controls)
        {
            m_Host.Click(control);
            m_Host.Step(2);
        }
    }
}
