namespace Orl.UI;

/// <summary>Shows one of the "busy" overlays that it was given, by style, and hides it again.</summary>
public sealed class LoadingOverlayController : Singleton<LoadingOverlayController>
{
    private LoadingOverlay? m_Current;

    public IReadOnlyList<LoadingOverlay> LoadingStyles { get; init; } = [];

    public void Show(string style)
    {
        if (LoadingStyles.FirstOrDefault(overlay => overlay.GetStyleName() == style) is not { } chosen)
            return;

        // Only the current overlay can be hidden later, so an earlier one must go now.
        if (chosen != m_Current)
            Hide();

        m_Current = chosen;
        chosen.Show(true);
    }

    public void Hide() => m_Current?.Show(false);
}
