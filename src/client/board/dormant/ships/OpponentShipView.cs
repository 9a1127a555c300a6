namespace Norvane.View;

/// <summary>A row of the opponent's fleet status in space.</summary>
public sealed class OpponentShipView : FleetStatusShip<OpponentShipCellView>
{
    protected override void Place(float y) => this.InSpaceAt(0, y).InSpaceScaled(1, 1);
}

/// <summary>A square of an <see cref="OpponentShipView"/>.</summary>
public sealed class OpponentShipCellView : FleetStatusCell
{
    private const float Depth = 0.1f;

    private readonly Sheet m_Renderer = new(new Shape().Sized(CellSize * Sheet.Resolution));

    public OpponentShipCellView() => this.With(m_Renderer);

    public override Color Colour { get => m_Renderer.Color; protected set => m_Renderer.Color = value; }

    protected override void Place(Vector2 position) => this.InSpaceAt(position.X, position.Y).InSpaceScaled(1, Depth);
}
