namespace Norvane.UI.MenuSystem;

/// <summary>A question that stays above every screen. The dismiss key is a no.</summary>
public sealed class Prompt() : QuestionPopup<Prompt>(Icon.Help)
{
    private const int AboveEveryScreen = 100;

    /// <summary>Takes the question back, unanswered.</summary>
    public void ClosePrompt() => MenuManager.Instance.Withdraw(this);

    // At once, since a popup that opens over the question in this same frame takes its order from it.
    public override void Setup()
    {
        base.Setup();
        DrawOrder = Math.Max(DrawOrder, AboveEveryScreen);
    }

    protected override void OnDismissKey() => m_NoButton.Press();
}
