/*
 * Fills a scrolling picker with one item per id, between two spacers, and keeps track of the
 * selected one. Clicks and Select both end in _OnItemClicked, which moves the selection and then
 * calls the base.
 */
using Norvane.Audio;

namespace Norvane.UI;

/// <summary>A picker of the game's own content, with one item for each id.</summary>
public abstract class CatalogueScrollView<T> : NavbarScrollView<T> where T : ScrollItem<string>
{
    private const float SpacerWidth = 350;
    private const float CompanionSpacerWidth = 600;
    private const float CompanionScale = 2;

    public bool IsLoaded() => m_ScrollItems.Length > 0;

    /// <summary>
    /// Can be called again, since it unloads the old items first. Items start unlocked, so set
    /// locks after this and call Sort after that, because the order depends on them.
    /// </summary>
    public override void Init(Template<T> template, IReadOnlyList<string> ids, int startIndex, bool isLmSelection = false)
    {
        Unload();
        var spacerSize = new Vector2(isLmSelection ? CompanionSpacerWidth : SpacerWidth, Viewport.Size.Y);
        CreateSpacer(spacerSize, Content);
        m_ScrollItems = [.. ids.Select((id, index) => CreateItem(template, id, index, isLmSelection ? CompanionScale : 1))];
        CreateSpacer(spacerSize, Content);
        ArrangeItems();
        SetSelectedIndex(startIndex, instant: true);
    }

    public override void Unload()
    {
        base.Unload();
        m_ScrollItems = [];
        // The copy is needed because destroying a child changes the collection being walked.
        foreach (var child in Content.Children.Reverse().ToList())
            child.DestroyNow();
    }

    public override void SetSelectedItem(T item) => Select(item.GetItemId());

    public override void Sort()
    {
        m_ScrollItems = [.. m_ScrollItems.Order(CreateComparer())];
        foreach (var (index, item) in m_ScrollItems.Index())
        {
            // Sibling 0 is the leading spacer, so item 0 goes to 1 and the closing spacer stays
            // last.
            item.Node.SiblingIndex = index + 1;
            item.SetIndex(index);
        }
    }

    protected abstract IComparer<T> CreateComparer();

    /// <summary>Selects the item of an id as a click would. An id without an item is ignored.</summary>
    protected void Select(string id)
    {
        if (Array.Find(m_ScrollItems, item => item.GetItemId() == id) is { } found)
            _OnItemClicked(found, forceUpdate: false, playSound: true);
    }

    protected override void _OnItemClicked(T item, bool forceUpdate, bool playSound)
    {
        if (!forceUpdate && item == m_CurrentItem)
            return;

        (m_PrevItem, m_CurrentItem) = (m_CurrentItem, item);
        item.SetSelected(true);
        // The first selection has no previous item, and a forced update may repeat the current
        // one; both stay silent and deselect nothing.
        if (m_PrevItem is not null && m_PrevItem != item)
        {
            m_PrevItem.SetSelected(false);
            if (playSound)
                AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonGeneralPress);
        }

        base._OnItemClicked(item, forceUpdate, playSound);
    }

    private T CreateItem(Template<T> template, string id, int index, float scale)
    {
        var item = template.Instantiate(Content).Named(id);
        item.Init(index, id);
        // Captures the item and not its index, which Sort may change.
        item.Button.Clicked += () => _OnItemClicked(item, forceUpdate: false, playSound: true);
        item.Enlarge(scale);
        item.SetLocked(false);
        return item;
    }
}
