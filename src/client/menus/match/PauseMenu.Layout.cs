/*
 * Builds the pause popup: two sound rows, a rule, and a row whose forfeit and resume buttons call
 * OnQuitPressed and OnPauseQuit. The sliders and toggles already exist when this constructor runs
 * and are only placed here. The button row is kept in m_Buttons because TurnTo hides and shows it.
 */
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

public sealed partial class PauseMenu
{
    /// <summary>
    /// The two buttons and the gap between them fill this width exactly: 330 + 24 + 346 = 700.
    /// </summary>
    private const float RowWidth = 700;

    private readonly RowLayout m_Buttons;

    public PauseMenu()
    {
        showAnimation = hideAnimation = EAnimation.None;
        DisableMenusUnderneath = false;

        this.AsPopup(
            Icon.Pause,
            RowWidth + 112,
            Kit.Column(
                8,
                SoundRow("Settings/Text/Music", Icon.Music, m_MusicVolumeSlider, m_MusicToggle),
                SoundRow("Pause/Text/Sound", Icon.Speaker, m_SfxVolumeSlider, m_SfxToggle)),
            Kit.Rule(RowWidth),
            m_Buttons = Kit.Row(
                24,
                Kit.DangerButton("Pause/Button/Forfeit", OnQuitPressed, Icon.Flag).Named("Forfeit").Sized(330, 92),
                Kit.GoldButton("Pause/Button/Resume", OnPauseQuit).Named("Resume").Sized(346, 92)));
        // These lookups need the nodes that AsPopup builds, so they have to follow it.
        var panel = Node.Find("Content/Popup")!;
        panel.Find("Header")!.Require<Label>().Translating("Pause/Text/Title");
        panel.Find("Body")!.SetActive(false);
    }

    private static Node SoundRow(string term, Icon icon, Slider volume, Toggle toggle) =>
        Kit.Setting(term, Kit.Group("Controls", volume.At(Anchor.Left).Sized(290, 56), toggle.At(Anchor.Right)).Sized(416, 60), icon)
            .Sized(RowWidth, 76);
}
