/*
 * Checks the arena picker: what it reports, how it scrolls, how it sorts and whether it can be
 * filled again. The constructor puts one picker into the host's scene and notes each OnItemClicked
 * in m_Reported, so the handler is in place before a test calls Init. That order matters, because
 * Init reports its starting selection too.
 */
using Norvane.Tests.Menus;
using Norvane.UI;

namespace Norvane.Tests.Widgets;

public sealed class PickerTests : FrontEndTest
{
    private readonly ArenaScrollView m_Picker = new ArenaScrollView().Sized(1200, 260).With(new Canvas { SortOrder = 50 });
    private readonly List<string> m_Reported = [];

    public PickerTests() => m_Picker.Under(Host.Scene).OnItemClicked += item => m_Reported.Add(item.Item);

    private string Row => string.Join(' ', m_Picker.Content.Children.Select(child => child.Name));

    [Fact]
    public void A_click_is_reported_only_when_it_changes_the_selection()
    {
        // Init reports index 2, BalticSea, so the click on it that follows adds nothing. The click
        // on ColossusBay is the second entry, and SetSelectedIndex(6) reports the same arena a
        // third time although it is already selected.
        m_Picker.Init(ArenaScrollItem.Template, Utils.GetAvailableArenas(), 2);
        Host.Pick("BalticSea");
        Host.Pick("ColossusBay");
        m_Picker.SetSelectedIndex(6, instant: true);

        Assert.Equal(["BalticSea", "ColossusBay", "ColossusBay"], m_Reported);
        Assert.Equal("ColossusBay", Assert.Single(m_Picker.Items, item => item.Selected).Item);

        // The chosen arena's picture takes the green of the selection; the others show as they are.
        var tints = m_Picker.Items.Select(item => (item.Item, item.Thumbnail.Color)).Where(pair => pair.Color != Color.White);
        Assert.Equal(("ColossusBay", Color.FromBytes(117, 179, 111)), Assert.Single(tints));
    }

    [Fact]
    public void A_new_scroll_takes_over_from_the_running_one_and_a_drag_scrolls_without_selecting()
    {
        m_Picker.Init(ArenaScrollItem.Template, Utils.GetAvailableArenas(), 6);
        Host.Run(0.1f);
        // Index 3 sits at position 0.5. Had the scroll towards item 6 gone on, the position would
        // have left 0.5 during the next run.
        m_Picker.ScrollToItemIndex(3, instant: true);
        Host.Run(0.3f);
        Assert.Equal(0.5f, m_Picker.HorizontalPosition, 0.001f);

        var middle = m_Picker.Node.WorldRect.Center;
        // Dragging to the right moves the row back, below 0.5. The only report remains the one
        // from Init.
        Host.Drag(middle, middle + new Vector2(200, 0));
        Assert.InRange(m_Picker.HorizontalPosition, 0, 0.45f);
        Assert.Equal(["ColossusBay"], m_Reported);
    }

    [Fact]
    public void Sorting_follows_the_catalogue_with_locked_items_last_and_the_spacers_outermost()
    {
        m_Picker.Init(ArenaScrollItem.Template, ["DoverCliffs", "Montevideo", "BalticSea"], 0);
        // Locks Montevideo, which must therefore come after both unlocked arenas.
        m_Picker.Items[1].SetLocked(true);
        m_Picker.Sort();

        Assert.Equal("Spacer BalticSea DoverCliffs Montevideo Spacer", Row);
        // Sorting also renumbers the items, so that Index matches the new place in the row.
        Assert.Equal([0, 1, 2], m_Picker.Items.Select(item => item.Index));
    }

    [Fact]
    public void It_can_be_filled_again_with_a_single_item_at_a_companions_size()
    {
        m_Picker.Init(ArenaScrollItem.Template, Utils.GetAvailableArenas(), 0);
        // Measured before Unload, as the doubled sizes below are compared with these.
        var (size, thumb) = (m_Picker.Items[0].Size, m_Picker.Items[0].Thumbnail.Node.WorldRect.Size);
        m_Picker.Unload();
        Assert.False(m_Picker.IsLoaded());

        m_Picker.Init(ArenaScrollItem.Template, ["BalticSea"], 0, isLmSelection: true);
        Host.Run(0.3f);
        Assert.Equal(("Spacer BalticSea Spacer", size * 2, 0f), (Row, m_Picker.Items[0].Size, m_Picker.HorizontalPosition));
        Assert.Equal(thumb * 2, m_Picker.Items[0].Thumbnail.Node.WorldRect.Size);
    }
}
