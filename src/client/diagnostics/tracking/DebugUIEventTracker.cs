using Norvane.UI;

namespace Orl.Debugging;

/// <summary>Listens to the control that the pointer or the focus last came to, and describes what is done to it.</summary>
public sealed class DebugUIEventTracker
{
    private Node? m_PreviousSelected;
    private Action? m_UnregisterPrevious;

    public delegate void UIEventDelegate(string description);

    public event UIEventDelegate? OnUIEvent;

    public void Update()
    {
        // A mouse presses controls without selecting them.
        var current = Engine.Current.Pointer.Pressed ?? Engine.Current.Navigator.Selected;
        if (!current.Exists() || current == m_PreviousSelected || current.Parent?.FindAbove<Dropdown>() is not null)
            return;

        m_UnregisterPrevious?.Invoke();
        m_UnregisterPrevious = Listen(current);
        m_PreviousSelected = current;
    }

    public void LogCustomClick(Node pressed, string type) => Report($"{type} '{LabelOf(pressed)}' was pressed.", pressed);

    private static string LabelOf(Node control) => control.FindAll<Label>() is [{ PlainText: not "" and var text }] ? text : control.Name;

    /// <returns>What ends the listening.</returns>
    private Action? Listen(Node control)
    {
        switch (control.Get<Selectable>())
        {
            case Button button:
                button.Activated += OnPressed;
                return () => button.Activated -= OnPressed;
            case ToggleButton box:
                box.ValueChanged += OnToggled;
                return () => box.ValueChanged -= OnToggled;
            case Toggle toggle:
                toggle.OnValueChanged += OnSwitched;
                return () => toggle.OnValueChanged -= OnSwitched;
            case Dropdown dropdown:
                OnChosen(dropdown.Value);
                dropdown.ValueChanged += OnChosen;
                return () => dropdown.ValueChanged -= OnChosen;
            default:
                return null;
        }

        void OnPressed() => LogCustomClick(control, "Button");

        void OnToggled(bool isOn) => Report($"Toggle '{LabelOf(control)}' was {(isOn ? "checked" : "unchecked")}", control);

        void OnSwitched(string name) => OnToggled(control.Require<Toggle>().IsOn);

        void OnChosen(int index) =>
            Report($"Dropdown '{control.Name}' was set to '{control.Require<Dropdown>().Options.ElementAtOrDefault(index)}'", control);
    }

    private void Report(string description, Node control) => OnUIEvent?.Invoke($"{description}\n{control.Path.Replace("/", " -> ")}");
}
