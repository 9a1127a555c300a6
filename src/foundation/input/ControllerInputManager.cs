/*
 * Puts the input map's actions behind one gate and works out from them whether the player is using
 * the mouse or a controller. Init starts a routine that waits for the map and the navigator; until
 * that routine sets Initialized, reads give false or 0 and focus requests are refused. From then
 * on OnFrame settles InputEnabled first, then polls the detection actions of the scheme that is
 * not in use. Screens hand in an IFocusSelector, whose categories become CurrentMapCategories, and
 * the last one is remembered for the next switch to the controller.
 */
using System.Text;
using Orl.Debugging;

namespace Orl.Input;

/// <summary>The service through which screens read input actions, and through which the focus moves for keys and gamepads.</summary>
public sealed partial class ControllerInputManager : Singleton<ControllerInputManager>, ICursorSuppressor
{
    private const string Channel = nameof(ControllerInputManager);
    private const int DefaultCategory = 0;

    /// <summary>How long, in frame time, initialisation waits for the navigator to be ready.</summary>
    private const float EventSystemPatience = 3;

    private readonly List<IInputSuppressor> m_InputSuppressors = [];
    /// <summary>
    /// Reused by each detection pass, so that polling every frame needs no new builder.
    /// </summary>
    private readonly StringBuilder m_FiredActions = new();
    private InputDetection m_MouseInputDetection;
    private InputDetection m_ControllerInputDetection;
    private IFocusSelector? m_CurrentFocusSelector;
    private Navigator? m_ActiveEventSystem;
    /// <summary>
    /// Null means no override, so the suppressors decide; true or false outranks them all.
    /// </summary>
    private bool? m_InputEnabledOverride;

    /// <summary>Raised at the end of <see cref="Init"/>, and on every switch.</summary>
    public event Action<EControlScheme>? OnControlSchemeChanged;

    public OnUpdateEventSystemConfig? UpdateEventSystemConfig { get; set; }

    public bool Initialized { get; private set; }

    /// <summary>Settled once in each frame, from the override or else the suppressors.</summary>
    public bool InputEnabled { get; private set; } = true;

    public EControlScheme CurrentControlScheme { get; private set; }

    public int[] CurrentMapCategories { get; private set; } = [];

    /// <summary>The navigator that initialisation found or, when it found none ready, the engine's own.</summary>
    public Navigator CurrentEventSystem => m_ActiveEventSystem ?? Engine.Current.Navigator;

    public EEventSystemConfig CurrentEventSystemType { get; private set; }

    /// <summary>The cursor, once it is initialised.</summary>
    public ControllerInputCursor? InputCursor => ControllerInputCursor.Existing is { Initialized: true } cursor ? cursor : null;

    private static InputMap Map => Engine.Current.InputMap;

    /// <summary>
    /// InputEnabled starts out true, so before the first settled frame it is Initialized alone that
    /// holds reads back.
    /// </summary>
    private bool IsReading => Initialized && InputEnabled;

    /// <summary>Starts the initialisation, which ends once the input map and the navigator are ready.</summary>
    public void Init(InputDetection mouseTouchDetectionInputs, InputDetection controllerDetectionInputs)
    {
        M.Log(Channel, "Init");
        m_MouseInputDetection = mouseTouchDetectionInputs;
        m_ControllerInputDetection = controllerDetectionInputs;
        m_InputSuppressors.Clear();
        StartRoutine(Initialize());
    }

    /// <summary>Sets the cursor up as soon as the manager itself is initialised.</summary>
    public void InitCursor(Sprite? cursorSprite)
    {
        if (InputCursor is null)
            StartRoutine(InitCursorWhenReady(cursorSprite));
        else
            M.LogError(Channel, "Cursor already initialized!");
    }

    public void SetEventSystem(EEventSystemConfig eventSystemType)
    {
        if (!Map.IsReady)
            return;

        // The type starts as Unset, so a first request for Unset ends here and never reaches the
        // callback.
        if (eventSystemType == CurrentEventSystemType)
        {
            M.Log(Channel, $"Ignoring EventSystem change to {eventSystemType}, already active.");
        }
        else if (UpdateEventSystemConfig is null)
        {
            M.LogWarning(Channel, "UpdateEventSystemConfig not set, check if callback was assigned properly");
        }
        else
        {
            // The type is recorded only once the callback has returned. If the callback is missing
            // or throws, the old type stands and the same request can be made again.
            UpdateEventSystemConfig(eventSystemType);
            CurrentEventSystemType = eventSystemType;
        }
    }

    /// <summary>Switches to the selector's input categories, and focuses its object.</summary>
    public void RequestFocusChangeToSelector(IFocusSelector? selector)
    {
        if (!CanChangeFocus())
            return;

        if (selector is null)
        {
            M.LogWarning(Channel, "Requesting focus to a null selector, is this intended?");
            return;
        }

        var focus = selector.GetFocusObject();
        var categories = selector.GetControllerMapCategory();
        // The categories must change before the focus does, because RequestFocusChangeToObject
        // refuses maps that differ from the current ones.
        SwitchMapCategories(categories);
        RequestFocusChangeToObject(focus, categories);
        // Remembered under the mouse scheme too, when nothing was selected, so that
        // SwitchToController can focus this screen later.
        m_CurrentFocusSelector = selector;
    }

    /// <summary>Moves the focus within the screen that has it. With a mouse nothing is focused, and this does nothing.</summary>
    public void RequestFocusChangeToObject(Node? newFocus, int[]? controllerMaps)
    {
        if (!CanChangeFocus())
            return;

        // The maps act as the caller's proof that its screen is the active one. Null never
        // matches, so it is refused with the warning.
        if (_IsNewMapCategories(controllerMaps))
        {
            M.LogWarning(Channel, $"Focus change to object: [{newFocus}] is invalid, controller maps don't match!");
        }
        else if (CurrentControlScheme == EControlScheme.Controller)
        {
            M.Log(Channel, $"Changing focus to {newFocus?.Name ?? "null"}");
            CurrentEventSystem.Select(newFocus);
        }
    }

    public IFocusSelector? GetCurrentFocusSelector() => m_CurrentFocusSelector;

    public EControlScheme GetCurrentControlScheme() => CurrentControlScheme;

    /// <summary>
    /// Suppressors are kept without a check for duplicates, so one that is added twice has to be
    /// removed twice.
    /// </summary>
    public void AddInputSuppressor(IInputSuppressor suppressor)
    {
        if (Require("Not initialized!"))
            m_InputSuppressors.Add(suppressor);
    }

    public void RemoveInputSuppressor(IInputSuppressor suppressor)
    {
        if (Require("Not initialized!"))
            m_InputSuppressors.Remove(suppressor);
    }

    /// <summary>
    /// Only stores the value: InputEnabled follows at the next OnFrame of an initialised manager,
    /// and holds until DisableInputEnabledOverride is called.
    /// </summary>
    public void OverrideInputEnabled(bool state) => m_InputEnabledOverride = state;

    public void DisableInputEnabledOverride() => m_InputEnabledOverride = null;

    public bool GetButton(int actionId) => IsReading && Map.IsHeld(actionId);

    public bool GetButtonDown(int actionId) => IsReading && Map.WasPressed(actionId);

    public bool GetButtonUp(int actionId) => IsReading && Map.WasReleased(actionId);

    public float GetAxis(int actionId) => IsReading ? Map.GetAxis(actionId) : 0;

    /// <summary>
    /// The manager is itself a suppressor of the cursor, registered in InitCursorWhenReady, and
    /// allows the frame only when a controller is in use and something is selected.
    /// </summary>
    public bool CanShowCursor() => CurrentControlScheme == EControlScheme.Controller && CurrentEventSystem.Selected is not null;

    protected override void OnCreated() => SurviveSceneLoads();

    protected override void OnFrame()
    {
        if (!Initialized)
            return;

        // One suppressor that answers false is enough to disable input; an empty list leaves it
        // enabled. While an override is set, the suppressors are not asked at all.
        InputEnabled = m_InputEnabledOverride ?? m_InputSuppressors.TrueForAll(static suppressor => suppressor.CanEnableInput());
        m_ActiveEventSystem?.SendsEvents = InputEnabled;

        // This has to follow the line that settles InputEnabled, since detection reads through
        // GetAxis and GetButton: while input is disabled they report nothing, and the scheme
        // cannot change.
        if (CurrentControlScheme == EControlScheme.MouseTouch)
        {
            if (_NewSchemeDetected(m_ControllerInputDetection))
                SwitchToController();
        }
        else if (_NewSchemeDetected(m_MouseInputDetection))
        {
            SwitchToMouse();
        }
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Undoes the subscriptions made in Initialize; otherwise the engine's input would go on
        // holding and calling a destroyed manager.
        Engine.Current.Input.GamepadConnected -= OnControllerConnected;
        Engine.Current.Input.GamepadDisconnected -= OnControllerDisconnected;
    }

    private static string NamesOf(int[] categories) => string.Join(", ", categories.Select(Map.GetCategoryName));

    /// <summary>A navigator that has the actions to move the focus by.</summary>
    private static Navigator? FindEventSystem() => Engine.Current.Navigator is { Actions: not null } navigator ? navigator : null;

    private IEnumerator<Wait> Initialize()
    {
        while (!Map.IsReady)
            yield return Wait.FrameEnd;

        // The patience starts to run only once the map is ready, and is spent in frame time: at
        // 0.5 a frame, the loop waits six frames at most.
        for (var waited = 0f; FindEventSystem() is null && waited < EventSystemPatience; waited += Clock.DeltaTime)
            yield return Wait.FrameEnd;

        // Looks once more after the loop, so a navigator that became ready during the last wait
        // still counts. Finding none is logged, but initialisation goes on.
        if ((m_ActiveEventSystem = FindEventSystem()) is null)
            M.LogError(Channel, "Failed to find an EventSystem!");

        // The default category is left out, so SwitchMapCategories does not turn it off unless a
        // selector has named it itself.
        CurrentMapCategories = [.. Map.EnabledCategories.Where(category => category != DefaultCategory)];
        // Initialized is still false here, so a handler that asks for focus or adds a suppressor
        // during this first event is turned away with a warning.
        OnControlSchemeChanged?.Invoke(CurrentControlScheme);
        Engine.Current.Input.GamepadConnected += OnControllerConnected;
        Engine.Current.Input.GamepadDisconnected += OnControllerDisconnected;
        M.Log(Channel, "Init");
        Initialized = true;
    }

    private IEnumerator<Wait> InitCursorWhenReady(Sprite? cursorSprite)
    {
        // The cursor is handed CurrentEventSystem, which is settled only when initialisation ends.
        while (!Initialized)
            yield return Wait.NextFrame;

        var cursor = ControllerInputCursor.Instance;
        cursor.Init(CurrentEventSystem, cursorSprite);
        cursor.AddCursorSuppressor(this);
        // The manager may have started with the mouse and never switched, so the call that
        // SwitchToMouse makes is made here for the new cursor.
        if (CurrentControlScheme == EControlScheme.MouseTouch)
            cursor.OverrideVisibility(true, false);
    }

    private void SwitchToController()
    {
        // The scheme must be set before the focus request below, because
        // RequestFocusChangeToObject selects nothing unless the scheme is Controller.
        CurrentControlScheme = EControlScheme.Controller;
        OnControlSchemeChanged?.Invoke(CurrentControlScheme);
        InputCursor?.OverrideVisibility(false, false);

        // The screen that last had the focus may have closed since, with no other taking it.
        RequestFocusChangeToSelector(m_CurrentFocusSelector is Component { IsDestroyed: true } ? null : m_CurrentFocusSelector);
        M.Log(Channel, "Controller scheme changed to Controller!");
    }

    private void SwitchToMouse()
    {
        // Clearing the selection comes before the scheme changes, since under MouseTouch the
        // request would do nothing. Passing the current categories lets it through the map check.
        RequestFocusChangeToObject(null, CurrentMapCategories);
        InputCursor?.OverrideVisibility(true, false);
        CurrentControlScheme = EControlScheme.MouseTouch;
        OnControlSchemeChanged?.Invoke(CurrentControlScheme);
        M.Log(Channel, "Controller scheme changed to Mouse!");
    }

    private bool _NewSchemeDetected(InputDetection detection)
    {
        // Collects the ids of the actions in use, and the length of the text doubles as the
        // result: axis 3 and button 7 give " 3 7", hence true. Both loops run to the end so that
        // the log names every action that fired.
        m_FiredActions.Clear();
        foreach (var action in detection.AxisActions)
        {
            if (GetAxis(action) != 0)
                m_FiredActions.Append(' ').Append(action);
        }

        foreach (var action in detection.ButtonActions)
        {
            if (GetButton(action))
                m_FiredActions.Append(' ').Append(action);
        }

        if (m_FiredActions.Length == 0)
            return false;

        M.LogWarning(Channel, $"Events: {m_FiredActions}");
        return true;
    }

    private void SwitchMapCategories(int[]? categories)
    {
        if (categories is null || !_IsNewMapCategories(categories))
            return;

        // All go off first, so that a press which began on the old screen does not end on the new one.
        foreach (var category in CurrentMapCategories)
            Map.SetCategoryEnabled(category, false);
        foreach (var category in categories)
            Map.SetCategoryEnabled(category, true);

        // Keeps the selector's own array, not a copy, as the set that later requests are compared
        // with.
        CurrentMapCategories = categories;
        M.Log(Channel, $"Enabled map categories: [{NamesOf(categories)}]");
    }

    /// <summary>
    /// Order does not matter: with [1, 2] current, [2, 1] is not new, while [1, 3] is new by
    /// content and [1] by length. Null has no length, so it differs from any current set, and the
    /// first test keeps it from reaching Except.
    /// </summary>
    private bool _IsNewMapCategories(int[]? categories) =>
        categories?.Length != CurrentMapCategories.Length || categories.Except(CurrentMapCategories).Any();

    private bool CanChangeFocus() => Require("Request to change focus failed, not initialized.");

    /// <summary>Whether the manager is initialised; warns when it is not.</summary>
    private bool Require(string warning)
    {
        if (!Initialized)
            M.LogWarning(Channel, warning);

        return Initialized;
    }
}
