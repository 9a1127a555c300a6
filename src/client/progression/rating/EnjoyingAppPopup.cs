using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>Asks whether the player enjoys the game. It stays until it has an answer.</summary>
public sealed class EnjoyingAppPopup : Popup<EnjoyingAppPopup>
{
    private readonly Button m_YesButton;

    public EnjoyingAppPopup()
    {
        m_YesButton = Kit.GoldButton("PopUp/Button/Yes", OnYesClicked).Named("YesButton").Sized(300, 92);
        var no = Kit.QuietButton("PopUp/Button/No", OnNoClicked).Named("NoButton").Sized(300, 92);
        this.AsPopup(Icon.Anchor, 860, Kit.Row(28, no, m_YesButton));
    }

    public Action? onYesCallback { get; set; }

    public Action? onNoCallback { get; set; }

    public void OnYesClicked() => Answer(onYesCallback);

    public void OnNoClicked() => Answer(onNoCallback);

    public override void OnBackPressed()
    {
    }

    public override Node GetFocusObject() => m_YesButton.Node;

    private static void Answer(Action? callback)
    {
        Close();
        if (callback is null)
            M.LogWarning("UI.Prompt", "No callback assigned! Make sure you set the callback correctly.");
        callback?.Invoke();
    }
}
