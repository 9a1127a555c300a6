/*
 * Builds the arena screen's controls and connects the picker and both grid options to their
 * handlers. The picker, the grid options and the waiting panel are alternatives, and Enter shows
 * the one that fits the state, while a single confirm button serves both choosing steps.
 */
namespace Norvane.UI.MenuSystem;

public sealed partial class CompanionAppSelectArenaMenu
{
    private const float GridScale = 1.5f;

    private readonly CompanionPicker<ArenaScrollItem> m_Picker = new(new ArenaScrollView(), ArenaIds.NameTerm, width: 1840);
    private readonly GridSelectionItem m_ClassicGridType = new GridSelectionItem().Named("ClassicGrid");
    private readonly GridSelectionItem m_CommandersGridType = new GridSelectionItem().Named("EnhancedGrid");
    private readonly WaitingPanel m_PassivePlayerContainer = new();
    /// <summary>
    /// Created without a title, since Enter writes the text for each state into its label.
    /// </summary>
    private readonly Node m_TitleBar;
    private readonly Node m_GridTypes;
    private readonly Button m_ConfirmButton;

    public CompanionAppSelectArenaMenu()
    {
        // Browsing already sends a request, marked unconfirmed, so the shared screen can follow
        // along before anything is settled.
        m_Picker.Changed += static arenaId => _ChangeArenaRequest(arenaId, confirmed: false);
        // Both options report to the same handler, which selects one and deselects the other.
        m_ClassicGridType.Init(GridSelectionItem.Classic, _OnGridTypeSelected);
        m_CommandersGridType.Init(GridSelectionItem.Enhanced, _OnGridTypeSelected);
        m_ClassicGridType.SetGridPreviewButtonColor(enabled: true, refresh: false);
        m_CommandersGridType.SetGridPreviewButtonColor(enabled: true, refresh: false);
        this.AsScreen(
            m_TitleBar = Kit.TitleBar(null, OnBackPressed),
            m_Picker,
            m_GridTypes = Kit.Row(40, m_ClassicGridType, m_CommandersGridType).At(Anchor.Center, 0, 20).Scaled(GridScale).Node,
            m_PassivePlayerContainer,
            m_ConfirmButton = Kit.GoldButton("CompanionAPP/Button/Confirm", OnConfirmButtonPressed)
                .Named("ConfirmButton")
                .At(Anchor.Bottom, 0, 88));
    }
}
