using Norvane.Audio;
using Orl.Debugging;
using Orl.Input;
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

/// <summary>A screen of which there is one at most, made when it is first opened and reached through static members.</summary>
public abstract class Menu<T> : Menu where T : Menu<T>, new()
{
    private const string Channel = "UI.Menu";

    /// <summary>The screen, from its creation until it is closed for good.</summary>
    public static T? Instance => Engine.Local<State>().Instance is { Node.IsDoomed: false } instance ? instance : null;

    /// <summary>The button that the confirm key works while the focus is on a control that does not take the key itself.</summary>
    protected virtual Button? ConfirmKeyButton => null;

    public static void SetReadyToShow(bool state) => Instance?.isReadyToShow = state;

    public override void OnBackPressed() => GoBack();

    public override int[] GetControllerMapCategory() => [InputActionIds.Category.Navigation, InputActionIds.Category.Menu];

    /// <summary>Puts the screen on top of the stack, sets it up and gives it the focus.</summary>
    protected static T Open(Args? args = null, EAnimation overrideAnimation = EAnimation.NoOverride, bool startDisabled = false)
    {
        var manager = MenuManager.Instance;
        if (Instance is { } leaving && !manager.IsOpen(leaving))
            manager.FinishTransitions();

        var menu = Instance ?? manager.CreateInstance<T>();
        menu.Node.SetActive(!startDisabled);
        menu.isReadyToShow = false;
        try
        {
            manager.OpenMenu(menu, overrideAnimation);
            menu.m_BaseArgs = args;
            menu.Setup();

            // A screen that is built over frames is foreseen when it is whole.
            if (!menu.IsStillBuilding)
                Foresight.Prepare(menu.Node);

            // Setting up may have opened something else over the screen, which then keeps the focus.
            if (menu.IsOnTop)
            {
                ControllerInputManager.Instance.RequestFocusChangeToSelector(menu);
                ControllerInputManager.Instance.SetEventSystem(menu.GetPreferedEventSystem());
            }
        }
        finally
        {
            menu.isReadyToShow = !menu.IsStillBuilding;
        }

        return menu;
    }

    protected static void Close(EAnimation overrideAnimation = EAnimation.NoOverride)
    {
        if (Instance is { } menu)
            MenuManager.Instance.CloseMenu(menu, overrideAnimation);
        else
            M.LogError(Channel, $"Trying to close menu {typeof(T).Name} but Instance is null");
    }

    protected static void GoBack()
    {
        M.Log(Channel, $"OnBackPressed in {typeof(T).Name}");
        Close();
    }

    protected override void OnCreated() => Engine.Local<State>().Instance = (T)this;

    protected override void OnDestroyed()
    {
        if (Engine.Local<State>().Instance == this)
            Engine.Local<State>().Instance = null;
    }

    protected override void OnEnabled() => ControllerInputManager.Instance.OnControlSchemeChanged += HandleControlSchemeChanged;

    protected override void OnDisabled() => ControllerInputManager.Existing?.OnControlSchemeChanged -= HandleControlSchemeChanged;

    protected override void OnFrame()
    {
        if (IsOnTop && ControllerInputManager.Instance.InputEnabled)
            HandleInput();
    }

    protected override void HandleControlSchemeChanged(EControlScheme scheme)
    {
        if (scheme == EControlScheme.Controller)
            m_SelectableIndex = 0;
    }

    protected override void HandleInput()
    {
        if (ControllerInputManager.Instance.GetButtonUp(InputActionIds.Action.MenuCancel))
        {
            AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonBackwardsPress, interruptPlaying: false);
            OnBackPressed();
        }
        else if (ControllerInputManager.Instance.GetButtonDown(InputActionIds.Action.MenuConfirm))
        {
            OnConfirmKey();
        }
        else
        {
            HandleCycling();
        }
    }

    protected virtual void OnConfirmKey() => ConfirmKeyButton?.Press();

    protected void HandleCycling()
    {
        if (ControllerInputManager.Instance.GetButtonUp(InputActionIds.Action.NavigationCycleUIElements) && IsOnTop)
            CycleUIElements();
    }

    private sealed class State
    {
        public T? Instance { get; set; }
    }
}
