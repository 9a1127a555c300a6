using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.UI.Elements;

namespace Norvane.UI;

/// <summary>The card of one type of grid, the classic square or the arena's own, with its size and a drawing of it.</summary>
public sealed class GridSelectionItem : Component, IControlState, IHoverHandler
{
    public const string Classic = "classic";
    public const string Enhanced = "enhanced";

    private const float HoverScale = 1.025f;

    private static readonly Color s_Sea = Color.FromHex(0x2272B5);

    private readonly Label m_TypeLabel = Kit.Heading(size: 40).Named("Type").AlongBottom(108, 14, 16);
    private readonly GridPreview m_GridPreview = new GridPreview().Named("GridPreview").Sized(248);
    private readonly Shape m_Ground = new Shape { Radius = 10 }.Named("Ground").AlongTop(284, 18, 18);
    private readonly Shape m_Tick = Kit.Tick(60).CenteredAt(Anchor.TopRight, -14, -14).Inactive();
    private Action<string>? m_TypeSelectedCallback;
    private StateFlags m_State;
    private ArenaDesc? m_ArenaDesc;

    public GridSelectionItem()
    {
        button = new Button(OnTypeSelected) { TakesSubmit = false };
        Node.Add(button);
        Kit.AsCard(button, () => m_State == StateFlags.Selected, m_TypeLabel).Sized(320, 430);

        // Outside what dims, so that an arena's shape can be judged before its card is on offer.
        Node.Find("Face")!.Containing(m_Ground.Containing(m_GridPreview), m_Tick);
    }

    /// <summary>What the card can be at once.</summary>
    [Flags]
    public enum StateFlags
    {
        None = 0,
        Selected = 1,
        Disabled = 2,
    }

    public Button button { get; }

    /// <summary><see cref="Classic"/> or <see cref="Enhanced"/>; empty until <see cref="Init"/>.</summary>
    public string GridType { get; private set; } = "";

    public string CurrentArena => m_ArenaDesc?.id ?? "";

    public void Init(string type, Action<string> buttonCb)
    {
        (GridType, m_TypeSelectedCallback, m_State) = (type, buttonCb, StateFlags.None);
        UpdateState();
        SetGridPreviewButtonColor(enabled: true, refresh: false);
    }

    /// <summary>Shows an arena's own grid; the classic card shows the same square for every arena.</summary>
    public void UpdateArenaDetails(string arenaId)
    {
        if (GridType == "")
            return;

        var isClassic = GridType == Classic;
        m_ArenaDesc = isClassic ? m_ArenaDesc ?? DataStore.LoadArenaDesc(DataStore.ClassicArenaId) : DataStore.LoadArenaDesc(arenaId);
        var name = Utils.GetTranslation(isClassic ? "ArenaSelection/Button/Classic" : "ArenaSelection/Button/Enhanced");
        m_TypeLabel.Text = $"{name}\n<size=35>{m_ArenaDesc?.bounds.w}x{m_ArenaDesc?.bounds.h}</size>";
        RedrawGrid();
    }

    public void RedrawGrid()
    {
        if (m_ArenaDesc is not null)
            m_GridPreview.Init(m_ArenaDesc);
    }

    /// <summary>White lines on blue for a card that can be chosen, dark lines on pale water for one that only informs.</summary>
    public void SetGridPreviewButtonColor(bool enabled, bool refresh)
    {
        m_GridPreview.m_ButtonColours = enabled;
        m_Ground.Fill = enabled ? s_Sea : Palette.Water;
        if (refresh)
            RedrawGrid();
    }

    public void SetSelected(bool selected) => Set(StateFlags.Selected, selected);

    public void SetDisabled(bool disabled) => Set(StateFlags.Disabled, disabled);

    public void SetFlag(int value) => Set((StateFlags)value, true);

    public void UnsetFlag(int value) => Set((StateFlags)value, false);

    public void OnPointerEnter() => this.Scaled(m_State == StateFlags.None ? HoverScale : 1);

    public void OnPointerExit() => this.Scaled(1);

    protected override void OnFrame()
    {
        // A pressed card lets go of its enlargement at once, before the click is complete.
        if (Engine.Current.Input.WasPressed(PointerButton.Primary))
            this.Scaled(1);
    }

    private void OnTypeSelected()
    {
        m_TypeSelectedCallback?.Invoke(GridType);
        this.Scaled(1);
    }

    private void Set(StateFlags flags, bool on)
    {
        m_State = on ? m_State | flags : m_State & ~flags;
        UpdateState();
    }

    private void UpdateState()
    {
        button.Interactable = !m_State.HasFlag(StateFlags.Disabled);
        m_Tick.Node.SetActive(m_State == StateFlags.Selected);
    }
}
