using Norvane.Audio;
using Orl.Input;
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

/// <summary>Told that the player has dismissed a popup.</summary>
public delegate void DismissDelegate();

/// <summary>A panel with a header and a body that pops up over the screen below, and leaves it running.</summary>
public abstract class Popup<T> : Menu<T> where T : Popup<T>, new()
{
    private const float PopInSeconds = 0.35f;

    protected PopupArgs? m_PopupArgs;

    /// <summary>The button that closes the popup, if its layout has one. The dismiss key does whatever a click on it does.</summary>
    protected Button? m_DismissButton;

    protected Popup()
    {
        showAnimation = hideAnimation = EAnimation.None;
        DisableMenusUnderneath = false;
    }

    public event DismissDelegate? OnPopupDismissed;

    public override bool IsPopup => true;

    public Node PopupPanel => field ??= contentArea.Find("Popup") ?? throw new InvalidOperationException($"{typeof(T).Name} has no panel.");

    public Label HeaderLabel => field ??= PopupPanel.Find("Header")!.Require<Label>();

    public Label BodyLabel => field ??= PopupPanel.Find("Body")!.Require<Label>();

    public static T Show(Args? args = null, EAnimation animation = EAnimation.NoOverride)
    {
        PlayTicker();
        var popup = Open(args, animation, startDisabled: true);
        Utils.AnimatePopup(popup.Node, PopInSeconds);
        return popup;
    }

    public static void Hide(EAnimation animation = EAnimation.NoOverride) => Close(animation);

    public override void Setup()
    {
        m_PopupArgs = m_BaseArgs as PopupArgs;
        if (m_PopupArgs is null)
            return;

        HeaderLabel.Text = m_PopupArgs.header;
        BodyLabel.Text = m_PopupArgs.body;
    }

    public override int[] GetControllerMapCategory() => [InputActionIds.Category.Navigation, InputActionIds.Category.Popup];

    public override Node? GetFocusObject() => m_DismissButton?.Node;

    protected static void PlayTicker() => AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCarouselTicker, interruptPlaying: false);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_DismissButton?.Clicked += Dismiss;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        OnPopupDismissed = null;
        if (MenuManager.Existing is { IsLive: true } manager)
            manager.RestoreFocus();
    }

    protected override void HandleInput()
    {
        if (ControllerInputManager.Instance.GetButtonUp(InputActionIds.Action.PopupDismiss))
            OnDismissKey();
        else
            HandleCycling();
    }

    /// <summary>The dismiss key was released: it works the dismiss button, or simply closes a popup that has none.</summary>
    protected virtual void OnDismissKey()
    {
        if (m_DismissButton is null)
            OnBackPressed();
        else
            m_DismissButton.Press();
    }

    /// <summary>What a click on the dismiss button does.</summary>
    protected virtual void Dismiss()
    {
        Hide();
        OnPopupDismissed?.Invoke();
    }
}
