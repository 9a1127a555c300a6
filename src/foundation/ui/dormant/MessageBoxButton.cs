/*
 * Gives a button a fixed name and a flag, and answers each click with an event.
 */
namespace Orl.UI;

/// <summary>A named button of a message box.</summary>
public sealed class MessageBoxButton : Button
{
    private readonly string m_ButtonName;
    private readonly bool m_ClosesMessageBox;

    public MessageBoxButton(string buttonName, bool closesMessageBox = true)
    {
        m_ButtonName = buttonName;
        m_ClosesMessageBox = closesMessageBox;
        Clicked += () => OnClick?.Invoke(this);
    }

    /// <summary>
    /// Hides any inherited OnClick; handlers receive the button, so several buttons can share one.
    /// </summary>
    public new event Action<MessageBoxButton>? OnClick;

    public string GetButtonName() => m_ButtonName;

    public bool ClosesMessageBox() => m_ClosesMessageBox;
}
