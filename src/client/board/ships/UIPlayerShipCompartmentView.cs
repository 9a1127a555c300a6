/*
 * Draws one compartment in the colour that its ship view's style gives for a cell, and plays a
 * splash on demand. Create assembles the pieces, and Init must follow before UpdateColour or
 * IsUpdated, which both go through shipView.
 */
using Norvane.Data;

namespace Norvane.View;

/// <summary>One square of a ship on a board.</summary>
public sealed class UIPlayerShipCompartmentView : Component, IView
{
    private readonly Picture m_Image = new();

    private readonly ParticleEmitter m_DeploySplash = new ParticleEmitter
    {
        PlayOnEnable = false,
        Burst = 14,
        Area = new(40, 40),
        Lifetime = (0.35f, 0.6f),
        Speed = (160, 320),
        Drag = 5,
        Size = (7, 16),
        EndScale = 0.3f,
    }.Named("Splash");

    public UIPlayerShipView shipView { get; private set; } = null!;

    public int compartmentIndex { get; private set; }

    public static UIPlayerShipCompartmentView Create()
    {
        var view = new UIPlayerShipCompartmentView();
        return view.Named("Compartment").With(view.m_Image).Containing(view.m_DeploySplash);
    }

    public void Init(UIPlayerShipView shipView, int compartmentIndex) =>
        (this.shipView, this.compartmentIndex) = (shipView, compartmentIndex);

    public void SetColour(Color colour) => m_Image.Color = colour;

    public void UpdateColour(Cell cell) => SetColour(shipView.style.GetShipCompartmentColour(this, cell));

    /// <summary>
    /// Asks the style again and compares with the colour on screen, so a colour forced through
    /// SetColour counts as outdated unless it happens to match.
    /// </summary>
    public bool IsUpdated(Cell cell) => m_Image.Color == shipView.style.GetShipCompartmentColour(this, cell);

    public void TriggerSplash()
    {
        // Clears what is left of an earlier burst before playing the next.
        m_DeploySplash.Clear();
        m_DeploySplash.Play();
    }

    /// <summary>
    /// Empty because colouring needs a Cell, which callers pass to UpdateColour.
    /// </summary>
    void IView.Refresh(bool instant)
    {
    }

    bool IView.IsReady() => true;

    void IView.Destroy()
    {
    }
}
