namespace Norvane.UI.MenuSystem;

/// <summary>Asks a player who does not enjoy the game for the reason. It stays until one is chosen.</summary>
public sealed class FeedbackPopup : Popup<FeedbackPopup>
{
    private static readonly string[] analyticsKeys =
        ["Stability", "Length", "Connectivity", "Rewards and progression", "Customization", "I don't know..."];

    private readonly Button[] m_Buttons;

    public FeedbackPopup()
    {
        m_Buttons = [.. analyticsKeys.Select(Reason)];
        this.AsPopup(Icon.Chat, 1160, Kit.Grid(columns: 2, new Vector2(512, 88), spacing: 24, m_Buttons));
    }

    /// <summary>Given the reason's analytics key.</summary>
    public delegate void FeedbackButtonPressedCallback(string key);

    public FeedbackButtonPressedCallback? OnFeedbackButtonPressed { get; set; }

    public override void OnBackPressed()
    {
    }

    public override Node GetFocusObject() => m_Buttons[0].Node;

    private Button Reason(string key, int index) =>
        Kit.NavyButton($"Rate App/Button/Feedback{index + 1}", () => _OnFeedbackButtonPressed(key)).Named($"Reason{index + 1}");

    private void _OnFeedbackButtonPressed(string key)
    {
        OnFeedbackButtonPressed?.Invoke(key);
        Hide();
    }
}
