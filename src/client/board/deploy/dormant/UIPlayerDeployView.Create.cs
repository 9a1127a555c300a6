namespace Norvane.View.Deploy;

// The deployment screen makes and places its column itself.
public sealed partial class UIPlayerDeployView
{
    private static readonly Vector2 s_StartPosition = new(-8, 8);

    /// <summary>An empty column whose slots will be made from a template.</summary>
    public static UIPlayerDeployView Create(Node parent, Template<UIPlayerShipSlot> slotTemplate)
    {
        var view = new UIPlayerDeployView { m_ShipSlotTemplate = slotTemplate }.Under(parent);
        view.Node.LocalPosition = s_StartPosition;
        return view;
    }
}
