using Norvane;
using Norvane.UI.MenuSystem;
using Orl.Input;
using Orl.Storage;

namespace Orl.Debugging;

/// <summary>The debug screen: the sinks' switches, the log channels, the debug functions and the way to a bug report.</summary>
public sealed partial class DebugSettings : Component, IFocusSelector
{
    /// <param name="type">A sink's full class name. A sink is on until it is switched off.</param>
    public static bool IsEnabled(string type) => PersistentStorage.GetInt(SwitchKey(type), 1) == 1;

    public static string SwitchKey(string type) => $"DebugSettings_{type}";

    public void Close() => Node.Destroy();

    /// <summary>Navigation alone, so that the keys do not reach the screen below.</summary>
    public int[] GetControllerMapCategory() => [InputActionIds.Category.Navigation];

    public Node? GetFocusObject() => (m_FunctionEntries.FirstOrDefault() ?? m_CloseButton).Node;

    public Node? GetLastSelectedObject() => null;

    protected override void OnStarted()
    {
        if (ControllerInputManager.Existing is { Initialized: true } input)
            input.RequestFocusChangeToSelector(this);
    }

    protected override void OnDestroyed() => MenuManager.Existing?.RestoreFocus();

    private static void SwitchSink(string sink, bool isOn)
    {
        DebugSystem.EnableLogHandler(sink, isOn);
        DebugSystem.Instance.OnEnabled(sink, isOn);
    }

    private void OnFunctionFormClosed() => DebugWidgets.Focus(m_CloseButton);

    private void OnReportCancelled() => DebugWidgets.Focus(m_OpenSubmitReportButton);
}
