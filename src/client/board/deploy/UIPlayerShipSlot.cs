/*
 * Draws one ship as a centred group of squares on a button and reports clicks to the deploy view.
 * Init stores what drawing needs and then calls Hold, which builds the model through CreateModel.
 * After that, SetDocked in the base class triggers the new colour and label.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.UI;

namespace Norvane.View.Deploy;

/// <summary>A slot of the deployment screen: a button with a small model of its ship. It keeps the ship's costs current.</summary>
public sealed class UIPlayerShipSlot : ShipSlot
{
    private const float ModelPadding = 15;
    private const float DisabledAlpha = 0.4f;

    private readonly Button m_Button = new();
    private readonly Node m_Model = new("model");
    private UIPlayerDeployView m_DeployView = null!;
    private List<AbilityCost?>? m_CostEntries;
    private Shape[] m_Compartments = [];
    private Coord m_LargestShip;

    public UIPlayerShipSlot()
    {
        var (tile, fade) = (Kit.Tile(m_Model).Fill(), new FadeGroup());
        tile.StrokeWidth = 2;
        this.Named("Slot").Containing(tile.With(fade)).With(m_Button, new ControlLook(m_Button, look =>
        {
            tile.Stroke = Color.Lerp(Palette.Slate, Palette.Gold, look.Lit);
            fade.Alpha = float.Lerp(1, DisabledAlpha, look.Disabled);
        }));
        // The view is looked up at the click, because Init sets it only after this constructor has
        // run.
        m_Button.Clicked += () => m_DeployView.HandleSlotClicked(this);
    }

    public bool IsInteractable => m_Button.Interactable;

    public void Init(UIPlayerDeployView view, ShipDesc ship, List<AbilityCost?>? costRows, Coord largestShipBounds, int i, bool dynamicCost)
    {
        (m_DeployView, m_CostEntries, m_LargestShip) = (view, costRows, largestShipBounds);
        // Hold runs CreateModel at once, which reads the view, the cost rows and the largest ship,
        // so those fields must be set before it. The slots are passed as the view's live list, so
        // ships added later count towards the costs too.
        Hold(ship, i, dynamicCost, view.slots);
    }

    public void UpdateState(bool valid)
    {
        // The slot of a placed ship keeps its state, so its button still works when the fleet is
        // complete.
        if (shipIsDocked)
            m_Button.Interactable = !valid;
    }

    /// <summary>All slots of a fleet draw at one scale: the one at which its longest ship fits.</summary>
    public override void CreateModel()
    {
        ClearModel();
        var room = Math.Min(m_DeployView.layout.CellSize.X, m_DeployView.layout.CellSize.Y) - 2 * ModelPadding;
        // With cells of 120 the room is 120 - 2 * 15 = 90. A largest span of 4 means 5 squares,
        // each 18 wide.
        var side = room / (Math.Max(m_LargestShip.x, m_LargestShip.y) + 1);
        shipDesc.CalculateMinMaxCoord(out var min, out var max);
        // Taking min + max at half a side finds the middle of the ship without rounding: ids 0 to
        // 3 give 3 half sides, or 1.5 sides. Negated, it centres the model on its node.
        var origin = -GridUtils.GetCellCentre(min + max, default, side / 2);

        m_Compartments =
            [.. shipDesc.compartments.Select(_ => new Shape { Radius = 3, Inset = 1 }.Named("Compartment").Sized(side).Under(m_Model))];
        foreach (var (square, compartment) in m_Compartments.Zip(shipDesc.compartments))
            square.Node.LocalPosition = GridUtils.GetCellCentre(compartment.id, origin, side);
        UpdateColour();
        UpdateLabel();
    }

    public void ClearModel()
    {
        m_Model.DestroyChildren();
        m_Compartments = [];
    }

    public override void UpdateColour()
    {
        foreach (var square in m_Compartments)
            square.Color = ModelColour;
    }

    public override void UpdateLabel()
    {
        if (!HasDynamicCost || m_CostEntries is null)
            return;

        // Rows and abilities are paired by position, so both lists must keep the same order. A
        // null row is an ability without a cost to show.
        foreach (var (row, ability) in m_CostEntries.Zip(shipDesc.abilities))
            row?.UpdateCost($"{GetAssumedCostForAbility(ability)}");
    }
}
