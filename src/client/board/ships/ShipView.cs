using Norvane.Data;
using Norvane.Data.Descriptor;

namespace Norvane.View;

/// <summary>Where a ship on a board lies, however it is drawn: it follows a ship of the match, or is placed by hand.</summary>
public abstract class ShipView : Component, IView
{
    private const float QuarterTurn = 90;

    public Ship? ship { get; protected set; }

    public ShipDesc shipDesc { get; private set; } = null!;

    /// <summary>The place in the fleet.</summary>
    public int index { get; private set; }

    /// <summary>The view's own location, which counts when it has no ship or is detached.</summary>
    public Coord location { get; private set; }

    public Coord.Rotation rotation { get; private set; }

    public bool isDetached { get; private set; }

    /// <summary>Off the grid, and moved by whoever drags it.</summary>
    public bool isFloating { get; private set; }

    public bool isLocked { get; private set; }

    public bool isInvalid { get; private set; }

    public bool isVisible => Node.ActiveSelf;

    protected Ship BoundShip => ship ?? throw new InvalidOperationException("The view shows no ship of the match.");

    public void SetShip(Ship replacement)
    {
        var isOtherShape = ship?.id != replacement.id;
        (ship, shipDesc) = (replacement, replacement.descriptor);
        if (isOtherShape)
            CreateModel();
        UpdateTransform();
    }

    /// <summary>Stops following the ship, from where it lies now.</summary>
    public void Detach()
    {
        (location, rotation) = (ship?.location ?? location, ship?.rotation ?? rotation);
        isDetached = true;
        UpdateTransform();
    }

    public void SetLocation(Coord coord) => SetPlace(coord, rotation);

    public void SetRotation(Coord.Rotation heading) => SetPlace(location, heading);

    /// <summary>Puts the view down on the grid, so that it floats no longer.</summary>
    public void SetPlace(Coord coord, Coord.Rotation heading)
    {
        (location, rotation, isFloating) = (coord, heading, false);
        UpdateTransform();
    }

    /// <summary>A quarter turn that leaves the compartment at <paramref name="offset"/> on its cell.</summary>
    public void TurnAbout(Coord offset)
    {
        var turned = (Coord.Rotation)(((int)rotation + 1) % (int)Coord.Rotation.NUM);
        SetPlace(location + (offset * rotation) - (offset * turned), turned);
    }

    public void SetLocked(bool locked) => SetState(locked, isInvalid, isFloating);

    public void SetValid(bool valid) => SetState(isLocked, !valid, isFloating);

    public void SetFloating(bool floating) => SetState(isLocked, isInvalid, floating);

    public void EnableRender(bool enable) => Node.SetActive(enable);

    /// <summary>A ship that lies where the view does and belongs to nobody.</summary>
    public Ship CreateTempShip(int fleetIndex)
    {
        var temporary = ShipDesc.CreateShipInstance(fleetIndex, shipDesc);
        (temporary.location, temporary.rotation) = (location, rotation);
        return temporary;
    }

    public abstract void CreateModel();

    public void UpdateTransform()
    {
        if (isFloating)
            return;

        var followed = isDetached ? null : ship;
        Place(followed?.location ?? location, -QuarterTurn * (int)(followed?.rotation ?? rotation));
    }

    public virtual void Refresh(bool instant) => UpdateTransform();

    public bool IsReady() => true;

    // The node belongs to whoever made the view.
    void IView.Destroy()
    {
    }

    protected void Show(ShipDesc descriptor, int fleetIndex)
    {
        (shipDesc, index) = (descriptor, fleetIndex);
        CreateModel();
        UpdateTransform();
    }

    protected abstract void Place(Coord cell, float degrees);

    protected abstract void UpdateColour();

    private void SetState(bool locked, bool invalid, bool floating)
    {
        (isLocked, isInvalid, isFloating) = (locked, invalid, floating);
        UpdateColour();
    }
}
