/*
 * Collects the buttons under its node on creation and listens to each. A click is logged, passed
 * to OnButtonClicked with the button's name, and then closes the box if that button says so.
 */
using Orl.Debugging;

namespace Orl.UI;

/// <summary>A dialog with a title, a text and named buttons, which is shown once and reports the button pressed.</summary>
public class MessageBox(string messageBoxName, Label titleLabel, Label textLabel) : Component
{
    private List<MessageBoxButton> m_Buttons = [];

    public event Action<MessageBox, string>? OnButtonClicked;

    public string GetName() => messageBoxName;

    public void SetTitle(string title) => titleLabel.Text = title;

    public void SetText(string text) => textLabel.Text = text;

    /// <summary>
    /// Null when no button matches, and also before OnCreated has filled the list.
    /// </summary>
    public MessageBoxButton? GetButtonByName(string name) => m_Buttons.Find(button => button.GetButtonName() == name);

    /// <summary>Hiding also destroys the box.</summary>
    public void Show(bool show)
    {
        Node.SetActive(show);
        if (!show)
            Node.Destroy();
    }

    protected override void OnCreated()
    {
        // Inactive buttons are included so that one activated later still reports its clicks.
        m_Buttons = Node.FindAll<MessageBoxButton>(includeInactive: true);
        foreach (var button in m_Buttons)
            button.OnClick += Report;
    }

    private void Report(MessageBoxButton button)
    {
        M.Log(nameof(MessageBox), $"Button {button.GetButtonName()} was clicked");
        // Listeners run before the box is destroyed, so they can still use it.
        OnButtonClicked?.Invoke(this, button.GetButtonName());
        if (button.ClosesMessageBox())
            Show(false);
    }
}
