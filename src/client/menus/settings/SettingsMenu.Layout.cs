/*
 * Lays out the settings screen as three titled panels: sound at the left, display at the right,
 * and legal links with version and player id along the bottom. The sound controls are inherited
 * from SoundMenu, whose constructor has run before this one places them.
 */
using Norvane.UI.Steam;

namespace Norvane.UI.MenuSystem;

public sealed partial class SettingsMenu
{
    private const float Side = 120;
    private const float Inset = 44;
    private const float RowHeight = 76;

    private readonly Label m_RevisionNumberLabel = Kit.Note().Named("Revision");
    private readonly Label m_PlayfabIDLabel = Kit.Note().Named("PlayerId");
    private readonly SteamSettingsOptions m_DisplayOptions = new();
    /// <summary>
    /// Kept as a field so that Setup can hide the caption together with the value when there is no
    /// player id.
    /// </summary>
    private readonly Node m_PlayerIdLine;

    public SettingsMenu()
    {
        m_PlayerIdLine = Fact("Settings/Text/PlayerId", m_PlayfabIDLabel);
        // Each slider sits 16 below its switch: the music row ends at 76 and its slider starts at
        // 92, the effects row runs from 208 to 284 and its slider starts at 300. The last one ends
        // at 356, within the 392 that a panel 540 high leaves its content.
        var sound = Kit.Group(
            "Sound",
            Kit.Setting("Settings/Text/Music", m_MusicToggle, Icon.Music).AlongTop(RowHeight),
            m_MusicVolumeSlider.AlongTop(56, 92),
            Kit.Setting("Settings/Text/Effects", m_SfxToggle, Icon.Speaker).AlongTop(RowHeight, 208),
            m_SfxVolumeSlider.AlongTop(56, 300));
        var legal = Kit.Row(
            24,
            Link("GDPR/Text/TCHeader", static () => LegalPages.Open(LegalPages.Terms), Icon.Book).Named("TermsButton"),
            Link("GDPR/Text/PrivacyPolicyHeader", static () => LegalPages.Open(LegalPages.Privacy), Icon.Lock).Named("PrivacyButton"),
            Link("Settings/Button/ReviewConsent", OnReviewConsentButtonClicked, Icon.Check).Named("ReviewConsentButton"));
        var about = Kit.Group(
            "About",
            legal.Fixed().AlongTop(88),
            Kit.Row(24, Fact("Settings/Text/Version", m_RevisionNumberLabel), m_PlayerIdLine).At(Anchor.Bottom, 0, -14));
        this.AsScreen(
                Kit.TitleBar("Steam/Text/Settings", OnBackPressed),
                Section("Settings/Text/Sound", sound).At(Anchor.TopLeft, Side, -168).Sized(760, 540),
                Section("Settings/Text/Display", m_DisplayOptions).At(Anchor.TopRight, -Side, -168).Sized(892, 540),
                Section("Settings/Text/Legal", about).AlongBottom(284, 60, margin: Side))
            .Against(Kit.Backdrop(Backdrops.Chart()));
    }

    /// <summary>
    /// The heading spans 22 to 78 and the rule 86 to 88, so content starts at 108. With 40 kept
    /// free below, a panel has 148 less height for its content than its own size.
    /// </summary>
    private static Node Section(string term, IPlaced content) => Kit.Panel(
        Kit.Section(term, 40).LeftAligned().AlongTop(56, 22, margin: Inset),
        Kit.Rule().AlongTop(2, 86, margin: Inset),
        content.Fill(Inset, 108, Inset, 40));

    private static Button Link(string term, Action clicked, Icon icon) => Kit.NavyButton(term, clicked, icon).Flexible();

    /// <summary>
    /// Caption and value have fixed widths and are aligned towards each other, so they meet at the
    /// gap of 12 whatever their lengths.
    /// </summary>
    private static Node Fact(string term, Label value) =>
        Kit.Row(12, Kit.Note(term).RightAligned().Sized(260, 36), value.LeftAligned().Tinted(Palette.Paper).Sized(300, 36)).Node;
}
