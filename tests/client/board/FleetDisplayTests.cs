/*
 * Checks how fleets are drawn outside the board: the column of slots used to deploy ships, the
 * fleet thumbnails, the single ship preview and the choice of a ship's style. The components are
 * placed under the scene of one host that has the foundation loaded. That host is made anew for
 * each test case and disposed after it.
 */
using Norvane.Data;
using Norvane.Style;
using Norvane.UI;
using Norvane.UI.Elements;
using Norvane.View.Deploy;

namespace Norvane.Tests;

public sealed class FleetDisplayTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void SlotsComeInAbilityOrderMakeAbilitiesCheaperAndShutOnceTheFleetIsComplete()
    {
        var player = new ComputerMatch().Create().players[0];
        // Reversed, so that the order asserted below has to come from sorting and not from the
        // descriptor.
        Array.Reverse(player.GetFleetDescriptor()!.ships);
        var costs = new AbilitiesCostPanel().Under(m_Host.Scene);
        var column = new UIPlayerDeployView().Under(m_Host.Scene);
        column.Init(player, costs, classicMode: false, dynamicCosts: true);
        m_Host.Step();
        Assert.Equal(["MN", "SR", "BB", "BB", "SV"], column.slots.Select(slot => slot.shipDesc.abilities[0].id));
        Assert.Same(column[1], column.GetSlotAtPosition(column[1].Node.Position));
        // The point halfway between two slots belongs to neither.
        Assert.Null(column.GetSlotAtPosition((column[1].Node.Position + column[2].Node.Position) / 2));

        column[2].SetDocked(false);
        column[3].SetDocked(false);
        var bomb = column[2].shipDesc.abilities;
        // Slots 2 and 3 are the two with the ability "BB". With both undocked, the cost shown is 2
        // below the one in the descriptor.
        Assert.Equal($"{bomb[0].dynamicCost - 2}", costs.GetAbilityCostsByIds(bomb)[0]?.ShownCost);

        column.UpdateSlotsState(true);
        // Once the fleet is complete, the docked slots shut, and just the two undocked ones still
        // respond.
        Assert.Equal([false, false, true, true, false], column.slots.Select(slot => slot.IsInteractable));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(5, false)]
    [InlineData(3, true)]
    [InlineData(8, true)]
    public void EveryShipOfEveryFleetStaysInsideItsPartOfAThumbnail(int limit, bool limitColumns)
    {
        var preview = new FleetPreview { m_Limit = limit, m_LimitCols = limitColumns }.Sized(600, 400).Under(m_Host.Scene);
        foreach (var commander in DataStore.ListPossibleCommanders())
        {
            preview.Init(DataStore.LoadFleetDesc(commander)!);

            // All five ships are drawn whatever the limit, even with a limit of 3.
            Assert.Equal(5, preview.Node.Children.Count);
            Assert.All(preview.Node.Children, ship => Assert.All(
                ship.Find("fill")!.Children, square =>
                    Assert.True(ship.Contains(square.Position) && preview.Node.Contains(square.Position))));
        }

        Assert.False(m_Host.Logged("not found"));
    }

    [Fact]
    public void ADottedShipHasItsDashesOnEverySideAndGainsAPictureWhenSunk()
    {
        var style = new ShipStyle.Style { showImage = false, outlineDottedNum = 3, outlineDottedRatio = 0.5f };
        var preview = new ShipPreview().Under(m_Host.Scene);
        preview.Init(DataStore.LoadFleetDesc("ENG")!.ships[0], style, ContextTag.Frontend);
        // 36 points: six sides, three dashes to a side and two ends to a dash.
        Assert.Equal(6 * 3 * 2, Assert.Single(preview.Node.FindAll<Polyline>()).Points.Length);
        Assert.Null(preview.Node.Find("icon"));

        // The style has pictures turned off, so the icon can come just from the sinking.
        preview.SetAsSunk();
        Assert.NotNull(preview.Node.Find("icon")?.Get<Picture>()?.Sprite);
    }

    [Theory]
    [InlineData(30, 4)]
    [InlineData(50, 6)]
    [InlineData(70, 2)]
    public void TheFirstOverrideThatAppliesIsTakenAndScaled(float cellSize, float thickness)
    {
        static ShipStyle.Style UpTo(float size, float thickness) => new() { rules = [new(default, size)], outlineThickness = thickness };

        // Thickness is doubled by the scale. A cell of 30 meets the limit of 40, giving 2 * 2 = 4;
        // one of 50 passes it over for the limit of 60, giving 3 * 2 = 6. At 70 neither applies
        // and the first style's 1 becomes 2. The 9, which has no rule, is not taken in any row.
        Assert.Equal(thickness, new ShipStyle(new(), new() { outlineThickness = 9 }, UpTo(40, 2), UpTo(60, 3))
            .GetStyle(cellSize, 2).outlineThickness);
    }
}
