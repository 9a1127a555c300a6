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

        m_Current = chosen;
        chosen.Show(true);
    }

    public void Hide() => m_Current?.Show(false);
}
