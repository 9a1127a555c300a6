namespace Norvane.UI.MenuSystem;

// The menu in two pages, the buttons on one and the volumes on the other. The layout has room to show both at once.
public sealed partial class PauseMenu
{
    public void OnSteamSettingsClicked() => TurnTo(settings: true);

    public void OnCloseSteamSettingsClicked() => TurnTo(settings: false);

    private void TurnTo(bool settings)
    {
        m_Buttons.Node.SetActive(!settings);
        m_MusicVolumeSlider.Node.SetActive(settings);
        m_SfxVolumeSlider.Node.SetActive(settings);
    }
}
