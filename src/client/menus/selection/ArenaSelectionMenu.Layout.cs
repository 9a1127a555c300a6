/*
 * Builds the controls of the arena screen and lays them out around its edges. The field
 * initialisers make the parts that need no handler, and the constructor places them, creates the
 * title bar and the select button, and connects clicks: an arena goes to _UpdateArenaDetails, the
 * button to OnArenaSelectedClicked.
 */
namespace Norvane.UI.MenuSystem;

// The arena itself is the backdrop, so everything keeps to the edges.
public sealed partial class ArenaSelectionMenu
{
    private const float ShelfHeight = 248;
    /// <summary>
    /// The shelf and a gap of 28 make 276. The select button stands there and is 100 high, so it
    /// ends at 376; the grid types start at 276 + 128 = 404, which leaves 28 again.
    /// </summary>
    private const float AboveShelf = ShelfHeight + 28;

    private readonly Label m_ArenaNameLabel = Kit.Title(size: 72).Named("ArenaName").LeftAligned().AlongTop(96, 10, 36);
    private readonly Label m_ArenaTextLabel = Kit.Note(size: 28).Named("ArenaText").LeftAligned().AlongBottom(48, 22, 36);
    private readonly ArenaScrollView m_ArenaScrollView = new ArenaScrollView().Named("Arenas").AlongBottom(ShelfHeight);
    private readonly GridSelectionItem m_ClassicGridType = new GridSelectionItem().Named("ClassicGrid");
    private readonly GridSelectionItem m_CommandersGridType = new GridSelectionItem().Named("EnhancedGrid");
    /// <summary>
    /// Covers the arenas and the grid types together, but not the title, the texts or the select
    /// button.
    /// </summary>
    private readonly FadeGroup m_Choices = new();
    private readonly Button m_SelectArenaButton;
    private readonly Node m_TitleBar;

    public ArenaSelectionMenu()
    {
        m_ArenaScrollView.OnItemClicked += _UpdateArenaDetails;
        this.AsScreen(
            m_TitleBar = Kit.TitleBar("ArenaSelection/Title/Arena", OnBackPressed),
            Kit.Panel(m_ArenaNameLabel, m_ArenaTextLabel).At(Anchor.BottomLeft, Kit.Margin, AboveShelf).Sized(860, 176),
            Kit.Shelf(ShelfHeight),
            Bookend(Anchor.BottomLeft, -2),
            Bookend(Anchor.BottomRight, 2),
            Kit.Group(
                "Choices",
                m_ArenaScrollView,
                Kit.Row(24, m_ClassicGridType, m_CommandersGridType).At(Anchor.BottomRight, -Kit.Margin, AboveShelf + 128))
                .Fill().With(m_Choices),
            m_SelectArenaButton = Kit.GoldButton("ArenaSelection/Button/Select", OnArenaSelectedClicked)
                .Named("SelectButton").At(Anchor.BottomRight, -Kit.Margin, AboveShelf).Sized(320, 100));
    }

    /// <summary>Marks where the row of arenas is cut off, which only a window wider than the design area shows.</summary>
    private static Shape Bookend(Vector2 corner, float x) => Kit.Rule().At(corner, x).Sized(2, ShelfHeight);
}
