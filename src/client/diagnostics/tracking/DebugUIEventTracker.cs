using Norvane.UI;

namespace Orl.Debugging;

/// <summary>Listens to the control that the pointer or the focus last came to, and describes what is done to it.</summary>
public sealed class DebugUIEventTracker : IDisposable
{
    private Node? m_PreviousSelected;
    private Node? m_Watched;
    private Action? m_UnregisterPrevious;

    // A mouse presses controls without selecting them.
    public DebugUIEventTracker() => Engine.Current.Pointer.Pressing += Watch;

    public delegate void UIEventDelegate(string description);

    public event UIEventDelegate? OnUIEvent;

    public void Update()
    {
        var selected = Engine.Current.Navigator.Selected;
        if (selected is not null && selected != m_PreviousSelected)
            Watch(selected);
        m_PreviousSelected = selected;
    }

    public void Dispose()
    {
        Engine.Current.Pointer.Pressing -= Watch;
        m_UnregisterPrevious?.Invoke();
    }

    public void LogCustomClick(Node pressed, string type) => Report($"{type} '{LabelOf(pressed)}' was pressed.", pressed);

    private static string LabelOf(Node control) => control.FindAll<Label>() is [{ PlainText: not "" and var text }] ? text : control.Name;

    private void Watch(Node control)
    {
        // The entries of an open list are heard through their dropdown.
        if (control == m_Watched || control.Parent?.FindAbove<Dropdown>() is not null)
            return;

        m_UnregisterPrevious?.Invoke();
        m_UnregisterPrevious = Listen(control);
        m_Watched = control;
    }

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

    private void Report(string description, Node control)
    {
        if (control.FindAbove<Untracked>() is null)
            OnUIEvent?.Invoke($"{description}\n{control.Path.Replace("/", " -> ")}");
    }

    /// <summary>Keeps the controls below it out of the timeline, since their captions are nothing for a log.</summary>
    public sealed class Untracked : Component;
}
