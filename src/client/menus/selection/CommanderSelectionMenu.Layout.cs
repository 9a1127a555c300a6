/*
 * Builds the commander screen: details above a shelf, the scroll list on the shelf, and one corner
 * shared by the equip button and the equipped mark.
 */
using Norvane.Audio;

namespace Norvane.UI.MenuSystem;

public sealed partial class CommanderSelectionMenu
{
    private const float ShelfHeight = 196;

    private readonly CommanderDetails m_CommanderDetails = CommanderDetails.Showcase().At(Anchor.Bottom, 0, ShelfHeight);
    private readonly CommanderScrollView m_CommanderScrollView = new CommanderScrollView().Named("Commanders").AlongBottom(ShelfHeight);
    /// <summary>
    /// Created in the constructor because its click handler is an instance method, which a field
    /// initializer cannot refer to.
    /// </summary>
    private readonly Button m_CommanderChangeButton;

    /// <summary>
    /// Fills the same group as the equip button, so the two would overlap if both were active;
    /// _UpdateState switches one off whenever it switches the other on.
    /// </summary>
    private readonly Node m_EquippedMark = Kit.Group(
        "Equipped",
        Kit.Tick(56).At(Anchor.Left, 16),
        Kit.Heading("CommanderSelection/Text/Equipped", 36).LeftAligned().Fill(88, 0, 0, 0));

    public CommanderSelectionMenu()
    {
        m_CommanderScrollView.OnItemClicked += _OnCommanderClicked;
        m_CommanderChangeButton = Kit.GoldButton("CommanderSelection/Button/Equip", OnChangeButtonPressed)
            .Named("EquipButton").Sounding(EAudioFile.SoundButtonConfirmationPress);
        this.AsScreen(
            m_CommanderDetails,
            Kit.TitleBar("CommanderSelection/Title", OnBackPressed),
            Kit.Shelf(ShelfHeight),
            m_CommanderScrollView,
            Kit.Group("Action", m_CommanderChangeButton.Fill(), m_EquippedMark.Fill())
                .At(Anchor.BottomRight, -Kit.Margin, 48).Sized(340, 100))
            .Against(Kit.Backdrop(Backdrops.Chart()));
    }
}
