using Norvane.UI;
using static Norvane.UI.Kit;

namespace Orl.Debugging;

/// <summary>The on-screen log: a small button, and the window that it opens.</summary>
public sealed class LogUI : Component
{
    /// <summary>A match logs thousands of lines, and every row is laid out in every frame. The device log has them all.</summary>
    public const int MaxRows = 400;

    private readonly List<(string Log, string Type, string Trace)> m_Unshown = [];
    private readonly ScrollArea m_Rows = ScrollList(4);
    private readonly Node m_LogWindow;

    public LogUI()
    {
        OpenButton = DebugWidgets.Entry("", () => ShowWindow(true), Palette.Ink.Darker(0.6f))
            .Named("Open").At(Anchor.BottomLeft, 60, 8).Sized(190, 44);
        OpenButton.Navigation = Navigation.None;
        m_LogWindow = Panel(
                new Shape { Radius = 10, Fill = Palette.Ink }.Named("Backing").Fill(8),
                m_Rows.Fill(28, 112, 20, 28),
                Section(size: 44).Saying("Log").LeftAligned().At(Anchor.TopLeft, 36, -28),
                RoundButton(Icon.ChevronDown, ScrollToBottom, 68).Named("ScrollToBottom").At(Anchor.TopRight, -112, -24),
                RoundButton(Icon.Close, () => ShowWindow(false), 68).Named("Close").At(Anchor.TopRight, -28, -24))
            .Named("LogWindow").Fill(Margin).With(new PointerTarget(), new NavigationScope()).Inactive();
        this.Fill().With(new Canvas { SortOrder = DebugLayers.Log }).Containing(OpenButton, m_LogWindow);
    }

    public Button OpenButton { get; }

    /// <summary>The row is made once the window is open, so that a closed one costs next to nothing.</summary>
    public void Add(string log, string type, string trace)
    {
        m_Unshown.Add((log, type, trace));
        if (m_Unshown.Count > MaxRows)
            m_Unshown.RemoveAt(Math.Max(m_Unshown.FindIndex(static line => line.Trace == ""), 0));
    }

    public void ShowCounts(int errors, int warnings) =>
        OpenButton.Caption.Text = $"LOGS <color='red'>({errors})</color> <color='yellow'>({warnings})</color>";

    protected override void OnFrame()
    {
        if (!m_LogWindow.ActiveSelf || m_Unshown.Count == 0)
            return;

        foreach (var (log, type, trace) in m_Unshown.ToArray())
            new UILogEntry().Under(m_Rows.Content).Set(log, type, trace);
        m_Unshown.Clear();

        // Plain lines make room before warnings and errors do.
        var rows = m_Rows.Content.FindAll<UILogEntry>();
        foreach (var row in rows.OrderBy(static row => row.HasTrace).Take(rows.Count - MaxRows))
            row.Node.DestroyNow();
    }

    private void ScrollToBottom() => m_Rows.VerticalPosition = 0;

    private void ShowWindow(bool show)
    {
        m_LogWindow.SetActive(show);
        OpenButton.Node.SetActive(!show);
    }
}
