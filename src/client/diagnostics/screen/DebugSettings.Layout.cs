/*
 * Builds the whole debug screen in one go, from the functions, channels and sinks known at that
 * moment. The function entries share one DebugFunctionForm, and the report button opens a
 * BugReportForm; both are children of the screen and start hidden. The close button is the hub of
 * the focus: the lists at both sides lead to it, and it leads to the first entry of each.
 */
using Norvane.UI;
using static Norvane.UI.Kit;

namespace Orl.Debugging;

// Three columns: the functions, the session with its sinks, and the channels.
public sealed partial class DebugSettings
{
    private const float SideWidth = 660;
    private const float MiddleWidth = 424;
    private const float PanelHeight = 952;

    /// <summary>
    /// Also read when the screen is asked for its first focus, which falls to the close button if
    /// this is empty.
    /// </summary>
    private readonly Button[] m_FunctionEntries;
    private readonly Button m_CloseButton;
    private readonly Button m_OpenSubmitReportButton;

    public DebugSettings()
    {
        var functionForm = new DebugFunctionForm(this, OnFunctionFormClosed);
        // The end of the sending closes the whole screen, while closing the form only returns the
        // focus to the report button.
        var reportForm = new BugReportForm(this, sent: Close, OnReportCancelled);
        // Has to exist before the channel list, whose constructor takes it as the neighbour on the
        // left.
        m_CloseButton = GoldButton(null, Close).Captioned("Close").Named("CloseButton").Sized(0, 88);
        m_OpenSubmitReportButton = NavyButton(null, reportForm.OpenReport, Icon.Chat).Captioned("Bug report").Named("ReportButton");
        m_FunctionEntries =
        [
            .. DebugSystem.Instance.GetDebugFunctions().Select(function =>
                DebugWidgets.Entry(function.Signature, () => functionForm.Show(function)).Named(function.Name).Sized(0, 72)),
        ];

        var channels = new DebugChannelList(m_CloseButton);
        var toggleAll = QuietButton(null, channels.ToggleAll).Captioned("Toggle all").Named("ToggleAll").At(Anchor.TopRight, -48, -24);
        var functions = Side("Functions", ScrollList(8, m_FunctionEntries)).At(Anchor.Left, Margin);
        // Without functions the column is hidden, and the close button gets null as its left
        // neighbour below.
        functions.SetActive(m_FunctionEntries.Length > 0);

        DebugWidgets.Chain(m_FunctionEntries, right: m_CloseButton);
        // Reading FirstEntry once is enough: the first shown channel is a top one, which no
        // folding can hide.
        m_CloseButton.Navigation = new Navigation(
            NavigationMode.Explicit, m_FunctionEntries.FirstOrDefault(), channels.FirstEntry, Down: m_OpenSubmitReportButton);

        this.AsScreen(
                functions,
                Panel(Session().Fill(28)).Sized(MiddleWidth, PanelHeight),
                Side("Log channels", channels).Containing(toggleAll.Sized(210, 64)).At(Anchor.Right, -Margin),
                functionForm,
                reportForm)
            .Against(Scrim(0.85f));
        // At 820 the screen lies above the debug buttons at 800 and the log at 810.
        Node.Require<Canvas>().SortOrder = DebugLayers.Settings;
    }

    private static Node Side(string heading, IPlaced content) =>
        Panel(Section().Saying(heading).LeftAligned().At(Anchor.TopLeft, 32, -34), content.Fill(28, 108, 20, 28))
            .Sized(SideWidth, PanelHeight);

    private static ToggleButton SinkToggle<T>(string caption) where T : ILogHandler
    {
        // The full name is the key both for the stored switch and for the handler that DebugSystem
        // turns on or off.
        var sink = typeof(T).FullName!;
        var toggle = Checkbox(null).Captioned(caption).Named(typeof(T).Name);
        // Set before the handler is attached, so that showing the stored state does not switch the
        // sink again.
        toggle.IsOn = IsEnabled(sink);
        toggle.ValueChanged += isOn => SwitchSink(sink, isOn);
        return toggle;
    }

    /// <summary>
    /// Underscores in the session's id become line breaks, so "a_b" takes two lines of the narrow
    /// column.
    /// </summary>
    private ColumnLayout Session() => Column(
            20,
            Title(size: 56).Saying("Debug"),
            m_CloseButton,
            m_OpenSubmitReportButton,
            Gap(8),
            Section().Saying("Log sinks").LeftAligned(),
            SinkToggle<FileLogHandler>("Session file"),
            SinkToggle<UILogHandler>("On screen"),
            Gap(8),
            Section().Saying("Session").LeftAligned(),
            Note().Saying(DebugSystem.SessionId.Replace('_', '\n')).LeftAligned().Growing())
        .Stretching()
        .Fixed(Anchor.Top);
}
