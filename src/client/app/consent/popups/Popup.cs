/*
 * Gives the consent popups their layout, buttons, keyboard handling and focus, and keeps one live
 * instance of each type. A derived constructor calls Frame to build the labels and buttons; Open
 * then hands the popup to the controller, places it under the controller's node, sets Args and
 * runs Setup. Confirm and cancel clicks go to callbacks that the caller sets on the returned
 * popup. Close passes the live instance to the controller, and destruction frees the slot and
 * gives the focus back.
 */
using Norvane.UI;
using Orl.Debugging;

namespace Orl.GDPR;

/// <summary>A popup of the consent procedure. These queue on the consent controller, as they come before any menu.</summary>
public abstract class Popup : Component
{
    protected const string Channel = "GDPR.Popup";
    protected const float Width = 1000;

    /// <summary>Over every screen of the menu stack.</summary>
    private const int SortOrder = 500;

    private Node? m_FocusBefore;
    /// <summary>
    /// The last key whose press WasTapped saw; one field is enough because a newer press replaces
    /// the older.
    /// </summary>
    private Key m_KeyDown;

    public Action? OnConfirmCallback { get; set; }

    public Action? OnCancelCallback { get; set; }

    protected Label TitleLabel { get; private set; } = null!;

    protected Label BodyLabel { get; set; } = null!;

    protected Button? ConfirmButton { get; private set; }

    protected Button? CancelButton { get; private set; }

    protected PoupupArgs? Args { get; set; }

    protected virtual void Setup()
    {
        Show(TitleLabel, Args?.Title);
        Show(BodyLabel, Args?.Body);

        static void Show(Label label, string? text)
        {
            // A null text keeps what the label already shows, such as a text set by the
            // constructor, while an empty one hides the label.
            label.Text = text ?? label.Text;
            label.Node.SetActive(label.Text != "");
        }
    }

    /// <summary>Lays the popup out: its title and body, then the children.</summary>
    protected void Frame(Icon icon, float width, params IEnumerable<IPlaced> children)
    {
        this.AsPopup(icon, width, children).Node.Require<Canvas>().SortOrder = SortOrder;
        // Both labels are found by their path in the laid-out nodes, so Setup cannot run before
        // Frame, and renaming a node there breaks this lookup.
        TitleLabel = Node.Find("Content/Popup/Header")!.Require<Label>();
        BodyLabel = Node.Find("Content/Popup/Body")!.Require<Label>();
    }

    /// <summary>
    /// The button is remembered so that Enter can press it. A popup that creates no confirm or
    /// cancel button leaves the property null, and the matching key does nothing.
    /// </summary>
    protected Button Confirm(string term) => ConfirmButton = Kit.GoldButton(term, _OnConfirmClicked).Named("ConfirmButton");

    protected Node ConfirmOrCancel(string confirmTerm, string cancelTerm) =>
        Kit.Row(32, CancelButton = Kit.QuietButton(cancelTerm, _OnCancelClicked).Named("CancelButton"), Confirm(confirmTerm)).Node;

    protected override void OnCreated()
    {
        var navigator = Engine.Current.Navigator;
        m_FocusBefore = navigator.Selected;
        // Clearing the selection keeps a control behind the popup from taking Enter.
        navigator.Select(null);
    }

    protected override void OnFrame()
    {
        // Only the controller's last child reacts to keys, so one key press does not answer
        // several stacked popups.
        if (GDPRPopupController.Instance?.Node.Children[^1] != Node)
            return;

        var hasFocus = Engine.Current.Navigator.Selected?.IsWithin(Node) == true;
        // A connected gamepad gets a focused control at once, while a keyboard user gets one after
        // Tab or an arrow key. Until then Enter confirms directly.
        if (!hasFocus && WantsFocus(Engine.Current.Input))
            Node.FindAll<Selectable>().Find(control => control.IsInteractable)?.Select();

        // A focused control takes Enter for itself.
        if (!hasFocus && WasTapped(Key.Enter))
            ConfirmButton?.Press();
        else if (WasTapped(Key.Escape))
            CancelButton?.Press();
    }

    /// <summary>
    /// The control that had the focus may itself be gone by now, in which case nothing is selected.
    /// </summary>
    protected override void OnDestroyed() => Engine.Current.Navigator.Select(m_FocusBefore.Exists() ? m_FocusBefore : null);

    private static bool WantsFocus(InputDevices input) =>
        input.WasPressed(Key.Tab) || input.WasPressed(Key.Up) || input.WasPressed(Key.Down) || input.WasPressed(Key.Left)
        || input.WasPressed(Key.Right) || input.Gamepads.Count > 0;

    /// <summary>Whether the key has been released after a press on this popup, and not after the press that opened it.</summary>
    private bool WasTapped(Key key)
    {
        var input = Engine.Current.Input;
        // If Enter was pressed on an earlier popup and is released here, m_KeyDown does not hold
        // Enter, so the release is ignored.
        if (input.WasPressed(key))
            m_KeyDown = key;
        return input.WasReleased(key) && m_KeyDown == key;
    }

    private void _OnConfirmClicked()
    {
        M.Log(Channel, "Popup confirm");
        OnConfirmCallback?.Invoke();
    }

    private void _OnCancelClicked()
    {
        M.Log(Channel, "Popup cancel");
        OnCancelCallback?.Invoke();
    }
}

/// <summary>A consent popup of which there is at most one at a time.</summary>
public abstract class Popup<T> : Popup where T : Popup<T>, new()
{
    public static T? Instance => Engine.Local<State>().Live;

    private static GDPRPopupController Controller =>
        GDPRPopupController.Instance ?? throw new InvalidOperationException($"No consent controller can show {typeof(T).FullName}.");

    public static void Hide() => Close();

    public static void Close()
    {
        if (Instance is { } popup)
            Controller.ClosePopup(popup);
        else
            M.LogError(Channel, "Popup instance is null, failed to close!");
    }

    protected static T Open(PoupupArgs args, bool hideCurrent = true)
    {
        // A live popup is reused with new Args and a second Setup, so Setup must bear repeating.
        // Callbacks from the earlier opening stay until the caller replaces them.
        var popup = Instance ?? new T();
        Controller.OpenPopup(popup, hideCurrent);
        popup.Under(Controller.Node);
        popup.Args = args;
        popup.Setup();
        return popup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Engine.Local<State>().Live = (T)this;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Engine.Local<State>().Live = null;
    }

    /// <summary>
    /// Being nested in the generic class, this is a separate type for each T, so popups of
    /// different types do not share a slot.
    /// </summary>
    private sealed class State
    {
        public T? Live { get; set; }
    }
}
