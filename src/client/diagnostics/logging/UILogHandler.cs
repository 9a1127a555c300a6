/*
 * Feeds log lines to a LogUI that exists only while this sink is switched on. The constructor and
 * OnEnabled create it through _Init, and Log drops its lines when there is none. The counts live
 * here and not in the window, so they survive switching it off and on.
 */
namespace Orl.Debugging;

/// <summary>Shows the log on the screen, behind a button that counts its errors and warnings.</summary>
public sealed class UILogHandler : ILogHandler
{
    /// <summary>
    /// The key for this sink in DebugSettings, and the name that OnEnabled compares with.
    /// </summary>
    private static readonly string s_Name = typeof(UILogHandler).FullName!;

    private LogUI? m_LogUI;
    private bool m_Paused;

    public UILogHandler()
    {
        if (DebugSettings.IsEnabled(s_Name))
            _Init();
    }

    public int numWarnings { get; private set; }

    public int numErrors { get; private set; }

    public Rect? OpenButtonRect => m_LogUI?.OpenButton.Node.WorldRect;

    public void Log(string log, string stack, ELogKind kind) => Log(log, stack, kind.ToString());

    public void Log(string log, string stack, string type)
    {
        // Lines dropped here are not counted either, and do not appear later.
        if (m_Paused || !m_LogUI.Exists())
            return;

        if (type is nameof(ELogKind.Warning))
            numWarnings++;
        else if (type is nameof(ELogKind.Error) or nameof(ELogKind.Exception))
            numErrors++;

        // Add takes the type before the trace, the reverse of this method. All three are strings,
        // so the compiler would not notice a swap.
        m_LogUI.Add(log, type, stack);
        m_LogUI.ShowCounts(numErrors, numWarnings);
    }

    public void OnEnabled(string handler, bool enabled)
    {
        // The notice can concern another sink, whose switch must not touch this window.
        if (handler != s_Name)
            return;

        // The old window goes even when the switch is turned on, so that enabling twice does not
        // leave two.
        m_LogUI?.Node.Destroy();
        m_LogUI = null;
        if (enabled)
            _Init();
    }

    public void Pause(bool pause) => m_Paused = pause;

    private void _Init()
    {
        m_LogUI = new LogUI().Under(Engine.Current.Scenes.Persistent);
        // A new button has no caption yet, and the counts may already be above zero.
        m_LogUI.ShowCounts(numErrors, numWarnings);
    }
}
