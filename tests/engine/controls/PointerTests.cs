/*
 * Plays pointer gestures on buttons, lists, sliders and dropdowns through the test host and checks
 * the state that they leave. Most buttons here raise one shared counter, so an unchanged number
 * shows that a gesture clicked nothing. Points are in world units with y upward, and a control's
 * local points are turned into them by ToWorld.
 */
namespace Keel.Tests.Controls;

/// <summary>What the pointer reaches, and what its presses, drags and wheel do there.</summary>
public sealed class PointerTests : IDisposable
{
    private readonly TestHost m_Host = new();
    private int m_Clicks;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void AClickBeginsAndEndsOnAnEnabledButtonEvenWithinOneFrame()
    {
        var button = new Button(() => m_Clicks++).Under(m_Host.Scene);
        var (inside, outside) = (button.Node.Position, Vector2.Zero);

        // Neither drag may click: one ends off the button, the other begins off it. The press that
        // follows is spoiled by disabling the button before the release.
        m_Host.Drag(inside, outside);
        m_Host.Drag(outside, inside);
        m_Host.Press(inside);
        Assert.Equal(ControlState.Pressed, button.State);
        button.Interactable = false;
        m_Host.Release();
        Assert.Equal(0, m_Clicks);

        button.Interactable = true;
        // Down and up both arrive before the frame is stepped, so a check of the button's state
        // once a frame would miss the press.
        m_Host.Engine.Input.SetButton(PointerButton.Primary, down: true);
        m_Host.Engine.Input.SetButton(PointerButton.Primary, down: false);
        m_Host.Step();
        Assert.Equal((1, ControlState.Hovered), (m_Clicks, button.State));
    }

    [Fact]
    public void OnlyTargetsCountAsInterfaceAndASubtreeCanBeSwitchedOff()
    {
        var ignore = new IgnorePointer { Enabled = false };
        var group = new FadeGroup();
        // The long edge runs where x + y = 0, so (-20, -20) is inside and (20, 20) outside, though
        // both lie in the triangle's bounding square.
        var triangle = new Button(() => m_Clicks++).With(new HitPolygon(new(-50, -50), new(50, -50), new(-50, 50)));
        new Node("Panel", new Shape(), ignore, group).Fill().Containing(triangle).Under(m_Host.Scene);
        var (inside, outside) = (triangle.Node.ToWorld(new(-20, -20)), triangle.Node.ToWorld(new(20, 20)));

        Assert.Equal((false, 0), ClickAt(outside));
        Assert.Equal((true, 1), ClickAt(inside));
        // A group that is not interactable still stops the pointer but takes no click, whereas
        // IgnorePointer lets it through. The count is a running total, so 1 means no further
        // click.
        group.Interactable = false;
        Assert.Equal((true, 1), ClickAt(inside));
        ignore.Enabled = true;
        Assert.Equal((false, 1), ClickAt(inside));

        (bool OverInterface, int Clicks) ClickAt(Vector2 point)
        {
            m_Host.Click(point);
            return (m_Host.Engine.Pointer.IsOverInterface, m_Clicks);
        }
    }

    [Fact]
    public void AListScrollsByDragWheelAndFocusAndADragClicksNothing()
    {
        Button[] rows = [.. Enumerable.Range(0, 10).Select(_ => new Button(() => m_Clicks++))];
        var content = new ColumnLayout { FitsHeight = true }.At(Anchor.Top).Containing(rows);
        var area = new ScrollArea().Sized(100, 300).With(new Mask()).Containing(content).Under(m_Host.Scene);
        var middle = area.Node.Position;

        m_Host.Press(middle);
        m_Host.MovePointer(middle + new Vector2(0, 70));
        // Position 1 is the top and 0 the bottom. A drag of 70 costs 0.1, so 700 can be scrolled,
        // the content's height less the area's 300.
        Assert.Equal(0.9f, area.VerticalPosition, 0.001f);
        m_Host.Release();
        Assert.Equal(0, m_Clicks);

        m_Host.TurnWheel(middle, -50);
        m_Host.Run(2);
        Assert.Equal(0, area.VerticalPosition, 0.001f);

        rows[0].Select();
        m_Host.Step();
        Assert.Equal(1, area.VerticalPosition, 0.001f);
        // The list is back at its top, so the last row lies outside the area, where the mask keeps
        // it from being clicked.
        m_Host.Click(rows[9]);
        Assert.Equal(0, m_Clicks);
    }

    [Fact]
    public void ASliderFollowsThePointerBeyondItsEndsAndStepsByKeys()
    {
        var slider = new Slider { MaxValue = 10, WholeNumbers = true }.Sized(200, 40).Under(m_Host.Scene);
        // 38 left of the middle is 62 of 200 along, which makes 3.1 of 10 and, in whole numbers,
        // 3.
        m_Host.Click(slider.Node.ToWorld(new(-38, 0)));
        Assert.Equal(3, slider.Value);

        m_Host.Drag(slider.Node.Position, new Vector2(1900, 0));
        slider.Select();
        m_Host.Tap(Key.Left);
        Assert.Equal(9, slider.Value);
    }

    [Fact]
    public void ADropdownPicksFromItsListAndClosesUnchangedOnEscapeOrAClickOutside()
    {
        var caption = new Label();
        var dropdown = new Dropdown(caption, BuildList) { Options = ["Small", "Medium", "Large"] };
        var behind = new Button(() => m_Clicks++).At(Anchor.TopLeft);
        m_Host.Scene.Containing(dropdown.Containing(caption), behind);

        m_Host.Click(dropdown);
        m_Host.Click("Large");
        m_Host.Click(dropdown);
        // Moves the selection within the open list without choosing, so Escape has something to
        // leave unchanged.
        m_Host.Tap(Key.Up);
        m_Host.Tap(Key.Escape);
        Assert.False(dropdown.IsOpen);
        m_Host.Click(dropdown);
        // Only closes the list: the button behind must not count this click.
        m_Host.Click(behind);

        Assert.Equal((2, "Large", false, 0), (dropdown.Value, caption.Text, dropdown.IsOpen, m_Clicks));

        // Names each toggle after its option, which is how the click on Large finds its row.
        static Node BuildList(IReadOnlyList<string> options) =>
            new ColumnLayout().Sized(100, 300).Containing(options.Select(option => new ToggleButton().Named(option))).Node;
    }
}
