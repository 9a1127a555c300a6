/*
 * Draws one block of a ship as a coloured sheet with a hit box. The grid's style picks the colour
 * from the ship's compartment and the cell; UpdateColour applies it and IsUpdated checks that it
 * is still the one drawn. Both need Init first, as they go through shipView.
 */
using Norvane.Data;

namespace Norvane.View;

/// <summary>One block of a ship in space.</summary>
public sealed class PlayerShipCompartmentView : Component, IView
{
    /// <summary>Low enough for the ship's outline to lie over it.</summary>
    private const float Height = 0.01f;

    private readonly Sheet m_Renderer = new();
    private readonly HitBox m_Collider = WorldPieces.SquareHitBox(WorldPieces.ShipLayer);

    public PlayerShipCompartmentView() => this.With(m_Renderer, m_Collider).InSpaceScaled(1, Height);

    public PlayerShipView shipView { get; private set; } = null!;

    public int compartmentIndex { get; private set; }

    public Color Colour => m_Renderer.Color;

    public void Init(PlayerShipView view, int index) => (shipView, compartmentIndex) = (view, index);

    public void EnableInput(bool enable) => m_Collider.Enabled = enable;

    public void SetColour(Color colour) => m_Renderer.Color = colour;

    public void UpdateColour(Cell cell) => SetColour(ColourOn(cell));

    public bool IsUpdated(Cell cell) => Colour == ColourOn(cell);

    void IView.Refresh(bool instant) { }

    bool IView.IsReady() => true;

    /// <summary>
    /// PlayerShipView destroys the block's node itself when it rebuilds the model.
    /// </summary>
    void IView.Destroy() { }

    /// <summary>
    /// With no Ship bound, the style is given null for the compartment.
    /// </summary>
    private Color ColourOn(Cell cell) => shipView.style.GetShipCompartmentColour(shipView.ship?[compartmentIndex], cell);
}
