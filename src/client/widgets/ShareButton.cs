/*
 * Wraps a paper button whose own caption serves as the text for the game code. Loading, code and
 * interactability are set independently: loading hides the caption, and the fade group dims the
 * whole component.
 */
namespace Norvane.UI;

/// <summary>The button that shows a friend game's code, or a spinner until there is one.</summary>
public sealed class ShareButton : Component
{
    private const float UnusableAlpha = 0.7f;
    private const float SpinnerScale = 0.6f;

    private readonly FadeGroup m_FadeGroup = new();
    private readonly Label m_CodeLabel;
    private LoadingIcon? m_LoadingIcon;

    public ShareButton(Action? clicked = null)
    {
        Button = Kit.PaperButton(null, clicked, Icon.Copy).Fill();
        m_CodeLabel = Button.Caption;
        m_CodeLabel.FontSize = 64;
        m_CodeLabel.LetterSpacing = 0.14f;
        this.Sized(360, 104).With(m_FadeGroup).Containing(Button);
    }

    public Button Button { get; }

    public void SetInteractable(bool interactable)
    {
        Button.Interactable = interactable;
        m_FadeGroup.Alpha = interactable ? 1 : UnusableAlpha;
    }

    public void SetLoading(bool loading)
    {
        m_CodeLabel.Enabled = !loading;
        if (loading)
        {
            // Only the caption is disabled, not its node, because the spinner hangs under that
            // node. Repeated calls keep the same spinner.
            m_LoadingIcon ??= new LoadingIcon().Scaled(SpinnerScale).Under(m_CodeLabel.Node);
            return;
        }

        // Clearing the reference lets the next loading build a new spinner.
        m_LoadingIcon?.Node.Destroy();
        m_LoadingIcon = null;
    }

    public void SetCode(string code) => m_CodeLabel.Text = Label.Escape(code);
}
