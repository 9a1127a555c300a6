using Norvane.Audio;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>Asks a question, closes, and reports yes or no. The dismiss key is a no.</summary>
public sealed class Prompt : Popup<Prompt>
{
    private const int AboveEveryScreen = 100;

    private readonly Button m_YesButton;

    public Prompt() => this.AsPopup(
        Icon.Help,
        860,
        Kit.Row(
            28,
            Kit.QuietButton("PopUp/Button/No", OnNoClicked).Named("NoButton").Sized(300, 92).Sounding(EAudioFile.SoundButtonBackwardsPress),
            m_YesButton = Kit.GoldButton("PopUp/Button/Yes", OnYesClicked).Named("YesButton").Sized(300, 92)).Named("Buttons"));

    public Action? onYesCallback { get; set; }

    public Action? onNoCallback { get; set; }

    /// <summary>Asks the question that a term holds. Without <paramref name="onNo"/>, a no only closes the prompt.</summary>
    public static Prompt Ask(string term, Action onYes, Action? onNo = null)
    {
        var prompt = Show(new PopupArgs("", Utils.GetTranslation(term)));
        prompt.onYesCallback = onYes;
        prompt.onNoCallback = onNo ?? (static () => { });
        return prompt;
    }

    public void OnYesClicked() => Answer(onYesCallback);

    public void OnNoClicked() => Answer(onNoCallback);

    /// <summary>Takes the question back, unanswered.</summary>
    public void ClosePrompt() => MenuManager.Instance.Withdraw(this);

    public override Node GetFocusObject() => m_YesButton.Node;

    protected override void OnFrame()
    {
        base.OnFrame();
        DrawOrder = Math.Max(DrawOrder, AboveEveryScreen);
    }

    protected override void OnDismissKey()
    {
        OnNoClicked();
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonBackwardsPress, interruptPlaying: false);
    }

    private static void Answer(Action? callback)
    {
        Close();
        if (callback is null)
            M.LogWarning("UI.Prompt", "No callback assigned! Make sure you set the callback correctly.");
        callback?.Invoke();
    }
}
