using Norvane.Audio;
using Norvane.UI.MenuSystem;

namespace Norvane.FTUE;

/// <summary>Offers one lesson for as long as the screen that carries it is active.</summary>
public sealed class FTUELesson(EFTUEIds id) : Component
{
    private const float PopupSeconds = 0.35f;
    private const float ReadingSeconds = 1;

    private static readonly Curve s_ButtonBounce = Curve.Through((0, 1), (0.1f, 1.2f), (0.2f, 0.9f), (0.3f, 1));

    private FTUEScreen? m_FTUEScreen;
    private bool m_TriggerIsDue;

    public EFTUEIds Id { get; set; } = id;

    public Template<FTUEScreen> m_Template { get; init; } = new(static () => new FTUEScreen());

    public bool m_TriggerWhenActivated { get; init; }

    /// <summary>Where the popup is created; by default on top of the lesson's screen.</summary>
    public Node? m_PopupParent { get; init; }

    /// <summary>Where the popup's centre goes; by default beside the highlighted control, or else in the middle.</summary>
    public Node? m_Locator { get; init; }

    /// <summary>The control to highlight.</summary>
    public Node? m_FocusObject { get; set; }

    /// <summary>The popup, while it is on screen.</summary>
    public FTUEScreen? FTUEScreen => m_FTUEScreen is { Node.IsDoomed: false } ? m_FTUEScreen : null;

    public void Show()
    {
        if (FTUEScreen is not null)
            return;

        var screen = m_FTUEScreen = m_Template.Instantiate(m_PopupParent ?? Node.FindAbove<Menu>()?.Node ?? Node);
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCarouselTicker);
        screen.Init(Id, $"FTUE/{Id}", $"FTUE/{Id}/Description", m_FocusObject);
        screen.Locator = m_Locator;
        Utils.AnimatePopup(screen.Node, PopupSeconds);
        HoldBack(screen.Button);
    }

    public void Dismiss() => FTUEScreen?.OnDismiss();

    protected override void OnEnabled()
    {
        FTUEController.Instance.SetAvailable(this);
        m_TriggerIsDue = m_TriggerWhenActivated;
    }

    // Not as soon as it is enabled: the screen is still being filled then, and may be sliding in or lie under a popup.
    protected override void OnFrame()
    {
        if (!m_TriggerIsDue || Node.FindAbove<Menu>() is { IsAtRest: false })
            return;

        m_TriggerIsDue = false;
        FTUEController.Instance.TriggerLesson(Id);
    }

    protected override void OnDisabled()
    {
        FTUEController.Existing?.SetUnavailable(this);
        FTUEScreen?.Node.Destroy();
    }

    /// <summary>Keeps a click that was meant for the game from closing the lesson unread.</summary>
    private static void HoldBack(Button button)
    {
        button.Interactable = false;
        Tween.DelayedCall(button, ReadingSeconds, () =>
        {
            var seconds = s_ButtonBounce.Keys[^1].Time;
            button.Interactable = true;
            Tween.Value(button, 0, seconds, seconds, time => button.Scaled(s_ButtonBounce.Evaluate(time)));
        });
    }
}
