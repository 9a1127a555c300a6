/*
 * Supplies the layout and answer handling for yes-or-no popups. Either button goes through Answer,
 * which closes the popup and then runs the matching callback. Callers set the callbacks after
 * Show, as Ask does.
 */
using Norvane.Audio;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>Asks a question, closes, and reports yes or no.</summary>
public abstract class QuestionPopup<T> : Popup<T> where T : QuestionPopup<T>, new()
{
    protected readonly Button m_NoButton;

    private readonly Button m_YesButton;

    protected QuestionPopup(Icon icon)
    {
        m_NoButton = Kit.QuietButton("PopUp/Button/No", OnNoClicked).Named("NoButton").Sounding(EAudioFile.SoundButtonBackwardsPress);
        m_YesButton = Kit.GoldButton("PopUp/Button/Yes", OnYesClicked).Named("YesButton");
        this.AsPopup(icon, 860, Kit.Row(28, m_NoButton.Sized(300, 92), m_YesButton.Sized(300, 92)).Named("Buttons"));
    }

    public Action? onYesCallback { get; set; }

    public Action? onNoCallback { get; set; }

    /// <summary>Asks the question that a term holds. Without <paramref name="onNo"/>, a no only closes the popup.</summary>
    public static T Ask(string term, Action onYes, Action? onNo = null)
    {
        var popup = Show(new PopupArgs("", Utils.GetTranslation(term)));
        popup.onYesCallback = onYes;
        // The empty action stands in for null so that a no without a handler doesn't log the
        // warning in Answer.
        popup.onNoCallback = onNo ?? (static () => { });
        return popup;
    }

    public void OnYesClicked() => Answer(onYesCallback);

    public void OnNoClicked() => Answer(onNoCallback);

    public override Node GetFocusObject() => m_YesButton.Node;

    private static void Answer(Action? callback)
    {
        // Closing comes first, so a callback that shows this same popup again doesn't have its new
        // question closed by this call.
        Close();
        if (callback is null)
            M.LogWarning("UI.Prompt", "No callback assigned! Make sure you set the callback correctly.");
        callback?.Invoke();
    }
}
