namespace Keel;

/// <summary>Turns keys, buttons and sticks into numbered actions, in categories that are switched on and off.</summary>
/// <remarks>
/// An action only reports a press that began while its category was on. So a key that closes one screen on its way down does nothing to
/// the next screen on its way up.
/// </remarks>
public sealed class InputMap(InputDevices devices)
{
    private readonly Dictionary<int, InputAction> m_Actions = [];
    private readonly SortedDictionary<int, string> m_CategoryNames = [];
    private readonly HashSet<int> m_EnabledCategories = [];

    /// <summary>The one gamepad that is read. While none is chosen, or the chosen one is unplugged, it is the newest.</summary>
    public Gamepad? Gamepad
    {
        get => field is not null && devices.FindGamepad(field.Id) == field ? field : devices.Gamepads is [.., var newest] ? newest : null;
        set;
    }

    /// <summary>Whether actions have been defined; until then the map has nothing to read.</summary>
    public bool IsReady => m_Actions.Count > 0;

    public IEnumerable<int> EnabledCategories => m_CategoryNames.Keys.Where(m_EnabledCategories.Contains);

    public void DefineCategory(int category, string name, bool enabled = true)
    {
        m_CategoryNames[category] = name;
        SetCategoryEnabled(category, enabled);
    }

    public void DefineButton(int id, string name, int category, params Binding[] bindings) =>
        m_Actions[id] = new InputAction(id, name, category, ActionKind.Button, bindings);

    public void DefineAxis(int id, string name, int category, params Binding[] bindings) =>
        m_Actions[id] = new InputAction(id, name, category, ActionKind.Axis, bindings);

    public string? GetCategoryName(int category) => m_CategoryNames.GetValueOrDefault(category);

    public bool IsCategoryEnabled(int category) => m_EnabledCategories.Contains(category);

    public void SetCategoryEnabled(int category, bool enabled)
    {
        if (enabled)
        {
            m_EnabledCategories.Add(category);
            return;
        }

        m_EnabledCategories.Remove(category);
        foreach (var action in m_Actions.Values)
        {
            if (action.Category == category)
                action.Disown();
        }
    }

    public InputAction? FindAction(int id) => m_Actions.GetValueOrDefault(id);

    public InputAction? FindAction(string name) => m_Actions.Values.FirstOrDefault(action => action.Name == name);

    public float GetAxis(int id) => FindAction(id) is { } action && IsCategoryEnabled(action.Category) ? action.Value : 0;

    public bool IsHeld(int id) => FindAction(id)?.IsHeld == true;

    public bool WasPressed(int id) => FindAction(id)?.WasPressed == true;

    public bool WasReleased(int id) => FindAction(id)?.WasReleased == true;

    /// <summary>Marks every press in progress as dealt with: no action reports it again, in this frame or when it is released.</summary>
    public void ConsumePresses()
    {
        foreach (var action in m_Actions.Values)
            action.Disown();
    }

    /// <summary>Reads the devices. The engine calls it at the top of every step, after the devices' own.</summary>
    public void BeginFrame()
    {
        var gamepad = Gamepad;
        foreach (var action in m_Actions.Values)
            action.Read(devices, gamepad, IsCategoryEnabled(action.Category));
    }
}
