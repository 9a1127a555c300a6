namespace Norvane.View;

/// <summary>A row of the opponent's fleet status on a canvas. The scale of the rows' parent is the size of a square.</summary>
public sealed class UIOpponentShipView : FleetStatusShip<UIOpponentShipCellView>
{
    protected override void Place(float y) => this.Scaled(1).Node.LocalPosition = new Vector2(0, y);
}

/// <summary>A square of a <see cref="UIOpponentShipView"/>.</summary>
public sealed class UIOpponentShipCellView : FleetStatusCell
{
    private readonly Picture m_Image = new();

    public UIOpponentShipCellView() => this.Sized(CellSize).With(m_Image);

    public override Color Colour { get => m_Image.Color; protected set => m_Image.Color = value; }

    protected override void Place(Vector2 position) => Node.LocalPosition = position;
}
