/*
 * Shows one ship in space as a tile with a small block model and a caption of its abilities. Init
 * goes through Hold to CreateModel, which builds the blocks and then sets colour and caption. The
 * hit box on the ship layer lets a ray find the slot.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.UI;

namespace Norvane.View.Deploy;

/// <summary>The slot of one ship beside a board in space: a small model over the ship's abilities, red once the ship is placed.</summary>
public sealed class PlayerShipSlot : ShipSlot
{
    private const float ModelScale = 0.33f;

    private static readonly Vector2 s_Size = new(2, 2.85f);

    private readonly Node m_Model = new Node("model").InSpaceAt(0, 0).InSpaceScaled(ModelScale);
    private readonly Label m_Text =
        new Label { Typeface = Typeface.Heading, FontSize = 36, AutoSize = true, MinFontSize = 28 }.Sized(190, 50);
    private readonly List<Sheet> m_Compartments = [];

    public PlayerShipSlot()
    {
        // The tile is drawn in sheet pixels and the hit box measured in units of space.
        // Multiplying by the resolution makes both cover the same area.
        var tile = new Shape { Radius = 14, Fill = Palette.Ink }.Sized(s_Size.X * Sheet.Resolution, s_Size.Y * Sheet.Resolution);
        this.With(new HitBox(WorldPieces.ShipLayer) { Size = new Vector3(s_Size, 0) }).Containing(
            new Sheet(tile).Named("Tile").InSpaceAt(0, 0, 0.01f),
            m_Model,
            new Sheet(m_Text).Named("Text").InSpaceAt(0, -1.12f));
    }

    public Template<Sheet> m_CompartmentTemplate { get; init; } = new(static () => new Sheet(new Shape { Inset = 4 }));

    public string Caption => m_Text.Text;

    public void Init(PlayerDeployView deployView, ShipDesc ship, int i, bool dynamicCost) => Hold(ship, i, dynamicCost, deployView.slots);

    public override void CreateModel()
    {
        ClearModel();
        shipDesc.CalculateMinMaxCoord(out _, out var max);
        // Only the maximum is used, so the model is centred for ships whose ids start at 0: a
        // maximum x of 4 gives a half of 2, and the blocks stand from -2 to 2.
        var half = new Coord(Math.Max(max.x, 0), Math.Max(max.y, 0)) / 2;
        // Ids count y downwards while space counts it upwards, hence half.y - id.y against id.x -
        // half.x.
        foreach (var compartment in shipDesc.compartments)
            m_Compartments.Add(m_CompartmentTemplate.Instantiate(m_Model).InSpaceAt(compartment.id.x - half.x, half.y - compartment.id.y));
        // Setting the state it already has changes nothing but paints the new blocks and writes
        // the caption.
        SetDocked(shipIsDocked);
    }

    public void ClearModel()
    {
        m_Model.DestroyChildren();
        m_Compartments.Clear();
    }

    public override void UpdateColour()
    {
        m_Text.Color = shipIsDocked ? Color.White : ModelColour;
        foreach (var block in m_Compartments)
            block.Color = ModelColour;
    }

    /// <summary>
    /// With dynamic costs, an ability of cost 6 that two placed ships carry once each is shown as
    /// (4). The caption must therefore be renewed when any ship of the fleet is placed or docked.
    /// </summary>
    public override void UpdateLabel() => m_Text.Text = string.Concat(shipDesc.abilities.Select(ability =>
        HasDynamicCost ? $"{ability.name}  ({GetAssumedCostForAbility(ability)})" : $"{ability.name} "));
}
