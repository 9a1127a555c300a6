using Norvane.Data;
using Norvane.Style;
using Norvane.View.Grid;
using Orl.Debugging;

namespace Norvane.View;

/// <summary>One player's sea on screen: its cells, lines, ships and attachments, drawn in whichever placeholder it is given.</summary>
public sealed partial class UIGridView : Component, IGridView
{
    private const string Channel = "UI.UIGridView";

    private readonly List<IGridAttachment> m_Attachments = [];
    private UICellView?[] m_Cells = [];
    private Bounds m_GridBounds;
    private EClientType m_ClientType;
    private Node? m_PreviousGridPlaceholder;

    private UIGridView() => attachmentFactory = new UIGridAttachmentFactory(this);

    public IGridAttachmentFactory attachmentFactory { get; }

    /// <summary>Null until the view is constructed, and again once it is destroyed.</summary>
    public GamePlayer? player { get; private set; }

    public bool isDefence { get; private set; }

    public UIGridViewLayout layout { get; } = new();

    public float cellSize => layout.cellSize;

    public float cellSpacing => layout.cellSpacing;

    public GridStyle gridStyle { get; } = GridStyle.Shared;

    public PlayerGridColours activePlayerColours { get; private set; } = PlayerGridColours.First;

    /// <summary>By fleet index; an opponent's ship has no view until it is sunk or revealed.</summary>
    public UIPlayerShipView?[] playerShipView { get; private set; } = [];

    public IReadOnlyList<IGridAttachment> attachments => m_Attachments;

    public Node? m_CurrentGridPlaceholder { get; private set; }

    public GridStyle GetStyle() => gridStyle;

    public void Construct(int id, bool defence, GamePlayer player, EClientType clientType, int playerIdx)
    {
        foreach (var attachment in m_Attachments.ToArray())
            attachment.Deactivate();
        ClearFleet();
        _ClearCells();

        (this.player, isDefence, m_ClientType, m_GridBounds) = (player, defence, clientType, player.grid.bounds);
        m_Cells = new UICellView?[m_GridBounds.w * m_GridBounds.h];
        m_PreviousGridPlaceholder = null;
        player.UIGridView = this;

        // The seat picks the colours; before a match has seats, the caller names the one the player will take.
        var isFirst = (player.game is { } game ? game.GetPlayerIndex(player) : playerIdx) == 0;
        activePlayerColours = isFirst ? PlayerGridColours.First : PlayerGridColours.Second;
        gridStyle.m_ShipColour = isFirst ? activePlayerColours.m_ShipFillColour : gridStyle.m_OpponentShipColour;
        Draw();
    }

    public void SetGridPlaceholder(Node? placeholder)
    {
        if (placeholder is null)
        {
            M.Log(Channel, "SetGridPlaceholder - skipping because placeholder == null");
            return;
        }

        m_CurrentGridPlaceholder = placeholder;
        Redraw();
    }

    public void Redraw()
    {
        if (!Draw())
            return;

        m_PreviousGridPlaceholder = m_CurrentGridPlaceholder;
        foreach (var ship in playerShipView)
            ship?.Refresh(instant: true);
        foreach (var attachment in m_Attachments)
            attachment.UpdateLayout();
    }

    /// <summary>Shows the sea as its owner sees it, for the reveal at the end of a match.</summary>
    public void ForceDefensive()
    {
        isDefence = true;
        Redraw();
    }

    /// <summary>Makes room for the fleet's views, and fills it only for a player at this device.</summary>
    public void CreatePlayerFleet(bool localPlayer)
    {
        ClearFleet();
        var fleet = player?.fleet ?? [];
        playerShipView = new UIPlayerShipView?[fleet.Length];
        if (localPlayer)
            Array.ForEach(fleet, ship => CreateShipView(ship));
    }

    /// <summary>The ship's view, made if it has none yet.</summary>
    public UIPlayerShipView CreateShipView(Ship ship)
    {
        if (playerShipView[ship.fleetIndex] is { } existing)
            return existing;

        var view = playerShipView[ship.fleetIndex] = UIPlayerShipView.Create(m_ShipLayer);
        view.Init(this, ship);
        view.ShowFill(false);
        view.EnableRender(!IsSmallGridView());
        return view;
    }

    public bool IsReady() => player is null || (!player.grid.IsDirty && m_CurrentGridPlaceholder == m_PreviousGridPlaceholder);

    public void Refresh(bool instant)
    {
        if (player is null)
            return;

        if (m_CurrentGridPlaceholder != m_PreviousGridPlaceholder)
            Redraw();
        if (player.grid.IsDirty)
            Rebind(player);
        if (player.game?.GetLocalPlayer() == player)
            player.FleetDirty = false;

        foreach (var cell in m_Cells)
            cell?.Refresh(instant);
        foreach (var ship in playerShipView)
            ship?.Refresh(instant);
    }

    public void Destroy()
    {
        _ClearCells();
        player = null;
    }

    public UICellView? GetCellView(int r, int c) =>
        (uint)r < m_GridBounds.h && (uint)c < m_GridBounds.w ? m_Cells[c + r * m_GridBounds.w] : null;

    public UICellView? GetCellByCoordinate(Coord coord) => GetCellView(coord.row, coord.col);

    /// <summary>A point on a separator belongs to the nearer cell.</summary>
    public UICellView? GetCellByPosition(Vector2 worldPosition)
    {
        if (m_CurrentGridPlaceholder is null || !Node.Contains(worldPosition))
            return null;

        var steps = (m_CurrentGridPlaceholder.ToLocal(worldPosition) - layout.cellOutlineStartPos) / (cellSize + cellSpacing);
        return GetCellView(-1 - (int)MathF.Floor(steps.Y), (int)MathF.Floor(steps.X));
    }

    ICellView? IGridView.GetCellByCoordinate(Coord coord) => GetCellByCoordinate(coord);

    ICellView? IGridView.GetCellByPosition(Vector2 worldPosition) => GetCellByPosition(worldPosition);

    public UIPlayerShipCompartmentView? GetShipCompartmentByPosition(Vector2 worldPosition) => Node.Contains(worldPosition)
        ? m_ShipLayer.FindAll<UIPlayerShipCompartmentView>().Find(compartment => compartment.Node.Contains(worldPosition))
        : null;

    /// <summary>The centre of a cell in the space of the placeholder and of the layers, whether or not the arena has that cell.</summary>
    public Vector2 GetPositionForCoordinate(Coord coord) => layout.GetCellCentre(coord);

    public Vector2 GetWorldPositionForCoordinate(Coord coord) =>
        (m_CurrentGridPlaceholder ?? Node).ToWorld(GetPositionForCoordinate(coord));

    public Vector2 GetCellStartPos() => layout.cellStartPos;

    public Vector2 GetWorldCellStartPos() => GetWorldPositionForCoordinate(default);

    public bool IsSmallGridView() => layout.smallGridView;

    public void RegisterAttachment(IGridAttachment attachment) => m_Attachments.Add(attachment);

    public void UnregisterAttachment(IGridAttachment attachment) => m_Attachments.Remove(attachment);

    /// <summary>Told whenever the big board changes hands, and after a mine.</summary>
    /// <remarks>Every attachment already lies on its cell through the layout, whichever grid is big, so nothing changes here.</remarks>
    public void RefreshCellAttachments(bool invert, bool mineTriggered)
    {
    }

    /// <summary>A new list of the one-cell attachments on a cell, of one type or of all.</summary>
    public List<IGridCellAttachment> GetCellAttachments(Coord cellId, GridAttachmentType? type = null) =>
    [
        .. m_Attachments.OfType<IGridCellAttachment>()
            .Where(found => found.location == cellId && (type is null || found.attachmentType == type)),
    ];

    /// <summary>Makes a node of one of the layers cover a cell.</summary>
    internal void PlaceOnCell(Node node, Coord cell) => node.Sized(cellSize).LocalPosition = GetPositionForCoordinate(cell);

    private bool Draw()
    {
        if (player is null || m_CurrentGridPlaceholder is not { } placeholder)
            return false;

        FollowPlaceholder(placeholder);
        _LayoutCells(player, placeholder);
        _DrawGridOutline();
        return true;
    }

    private void _LayoutCells(GamePlayer owner, Node placeholder)
    {
        M.Log(Channel, "_LayoutCells");
        layout.Calculate(placeholder, owner.grid.descriptor);
        ApplySharedScreenRules(owner.game);
        foreach (var ship in playerShipView)
            ship?.EnableRender(!IsSmallGridView());

        foreach (var cell in owner.grid.cellList)
        {
            var view = m_Cells[cell.id.x + cell.id.y * m_GridBounds.w] ??= m_CellViewTemplate.Build();
            PlaceOnCell(view.Under(placeholder).Node, cell.id);
            (view.data, view.gridView, view.defence) = (cell, this, isDefence);
            view.Refresh(instant: true);
        }
    }

    // The shared screen shows only the board under attack; a player's own device adds the small one during that player's turn.
    private void ApplySharedScreenRules(Game? game)
    {
        if (m_ClientType == EClientType.Standalone || game?.GetCurrentPlayer() is not { } current)
            return;

        var humansTurn = current == game.GetHumanPlayer();
        var isClient = m_ClientType == EClientType.LocalMultiplayerClient;
        if (isClient)
            M.Log(Channel, $"small: {IsSmallGridView()}, human: {humansTurn}");
        canvas.Enabled = !IsSmallGridView() || (isClient && humansTurn);
    }

    private void Rebind(GamePlayer owner)
    {
        foreach (var cell in owner.grid.cellList)
            GetCellByCoordinate(cell.id)?.data = cell;
        foreach (var (view, ship) in playerShipView.Zip(owner.fleet))
            view?.SetShip(ship);
        owner.grid.IsDirty = false;
    }

    private void _ClearCells()
    {
        foreach (var cell in m_Cells)
            cell?.Destroy();
        Array.Clear(m_Cells);
    }

    private void ClearFleet()
    {
        foreach (var ship in playerShipView)
            ship?.Node.Destroy();
        playerShipView = [];
    }
}
