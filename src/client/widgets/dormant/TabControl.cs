/*
 * Keeps a list of tabs and passes every selection through SetSelected, which updates the tab,
 * CurrentTab and the event. Subclasses connect each tab's button in AddButtonListener.
 */
namespace Norvane.UI;

/// <summary>One tab of a <see cref="TabControl{T}"/>.</summary>
public abstract class TabEntry : Component
{
    public abstract void SetSelected(bool isSelected);
}

/// <summary>A row of tabs, one of which is selected.</summary>
public abstract class TabControl<T> : Component where T : TabEntry
{
    protected readonly List<T> entries = [];

    public event Action<T>? OnTabPressed;

    public T? CurrentTab { get; private set; }

    public void AddEntry(T entry) => entries.Add(entry);

    public void SelectTab(T selected)
    {
        foreach (var entry in entries)
            SetSelected(entry, entry == selected);
    }

    /// <summary>
    /// Tabs have to be added before the start, as only those in the list now get a listener.
    /// </summary>
    protected override void OnStarted() => entries.ForEach(AddButtonListener);

    protected abstract void AddButtonListener(T entry);

    protected virtual void SetSelected(T entry, bool isSelected)
    {
        entry.SetSelected(isSelected);
        // Tabs being deselected stop here. Selecting the current tab again does raise the event
        // again.
        if (!isSelected)
            return;

        CurrentTab = entry;
        OnTabPressed?.Invoke(entry);
    }
}
