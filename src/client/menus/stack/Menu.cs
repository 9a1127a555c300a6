using Norvane.Data;
using Norvane.Network;
using Orl.Input;
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

/// <summary>A screen or popup, as the stack and its transitions see it. A subclass lays itself out in its constructor.</summary>
public abstract partial class Menu : Component, IFocusSelector, ICursorSuppressor, IEventSystemSelector
{
    /// <summary>The record given to the latest opening.</summary>
    protected Args? m_BaseArgs;

    /// <summary>The control to focus again when the screen comes back.</summary>
    protected Node? m_LastSelectedObject;

    protected int m_SelectableIndex;

    public FadeGroup screenGroup => field ??= Node.Require<FadeGroup>();

    /// <summary>The part of the screen that slides.</summary>
    public Node contentArea => field ??= Node.Find("Content") ?? throw new InvalidOperationException($"{GetType().Name} has no layout.");

    public EAnimation showAnimation { get; set; } = EAnimation.SlideAndFade;

    public EAnimation hideAnimation { get; set; } = EAnimation.SlideAndFade;

    /// <summary>Off keeps the screen, inactive, for its next opening.</summary>
    public bool DestroyWhenClosed { get; set; } = true;

    public bool DisableMenusUnderneath { get; set; } = true;

    /// <summary>False while the screen is being opened; its transitions wait for it.</summary>
    public bool isReadyToShow { get; protected set; }

    /// <summary>Whether the screen goes on building itself over the frames after its opening, so that it is not yet ready to show.</summary>
    protected virtual bool IsStillBuilding => false;

    public int DrawOrder
    {
        get => Node.Require<Canvas>().SortOrder ?? 0;
        set => Node.Require<Canvas>().SortOrder = value;
    }

    public virtual bool IsPopup => false;

    public bool IsOnTop => MenuManager.Existing?.Top == this;

    /// <summary>Nothing lies over the screen, and nothing is sliding or fading.</summary>
    public bool IsAtRest => IsOnTop && !MenuManager.Instance.IsAnimating();

    /// <summary>
    /// Whether this is the one screen that may take messages from the session now: the top one, popups aside. A screen that is fading
    /// out is still active, and must not swallow what is meant for the next.
    /// </summary>
    public bool TakesMessages => MenuManager.Existing?.TopScreen == this;

    protected static User User => AppController.Instance.User;

    protected static NorvaneMultiplayer Session => AppController.Instance.Multiplayer;

    /// <summary>
    /// Fills the screen from <see cref="m_BaseArgs"/>. It runs at every opening, also of a screen that is on top already.
    /// </summary>
    public virtual void Setup() => m_LastSelectedObject = null;

    public abstract void OnBackPressed();

    /// <summary>The screen is active again because the one above it is closing with an animation.</summary>
    public virtual void Reopen()
    {
    }

    /// <summary>The screen was made inactive under another, or closed without being destroyed.</summary>
    public virtual void Unload()
    {
    }

    public abstract int[] GetControllerMapCategory();

    public virtual Node? GetFocusObject() => null;

    public virtual Node? GetLastSelectedObject() => m_LastSelectedObject;

    public virtual bool CanShowCursor() => true;

    public virtual EEventSystemConfig GetPreferedEventSystem() => EEventSystemConfig.Frontend;

    public void ToggleInput(bool takesInput) => screenGroup.Interactable = takesInput;

    protected abstract void HandleControlSchemeChanged(EControlScheme scheme);

    /// <summary>Reads the keys and buttons, once in every frame in which input is enabled and the screen is on top.</summary>
    protected abstract void HandleInput();

    /// <summary>The controls that <see cref="CycleUIElements"/> walks through, in order.</summary>
    protected virtual IReadOnlyList<Selectable> GetInteractableElements() => Node.FindAll<Selectable>();

    /// <summary>Moves the focus of keys and gamepad within the screen, unless something lies over it.</summary>
    protected void FocusOn(Node? control)
    {
        if (IsOnTop && isReadyToShow)
            ControllerInputManager.Instance.RequestFocusChangeToObject(control, GetControllerMapCategory());
    }

    /// <summary>Moves the focus to the next control that can take it.</summary>
    protected virtual void CycleUIElements()
    {
        var input = ControllerInputManager.Instance;
        var controls = GetInteractableElements().Where(control => control.IsInteractable).ToList();
        if (controls.Count == 0 || input.CurrentControlScheme != EControlScheme.Controller)
            return;

        if (controls.FindLastIndex(control => control.IsFocused) is >= 0 and var focused)
            m_SelectableIndex = focused + 1;
        if (m_SelectableIndex >= controls.Count)
            m_SelectableIndex = 0;
        input.RequestFocusChangeToObject(controls[m_SelectableIndex++].Node, GetControllerMapCategory());
    }
}
