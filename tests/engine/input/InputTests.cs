/*
 * Feeds raw device events to InputDevices and reads them back frame by frame, either directly or
 * as actions through an InputMap. Events wait until Step makes them visible, so a test steps
 * before it expects a new key, pointer or axis state. Escape is bound in two categories, one on
 * and one off at the start, which lets the tests tell which category a press reaches.
 */
namespace Keel.Tests.Input;

/// <summary>Devices and input maps, frame by frame.</summary>
public class InputTests
{
    private const int Game = 1, Pause = 2;
    private const int OpenPause = 10, ClosePause = 11, Steer = 12;

    private readonly InputDevices m_Devices = new();
    private readonly InputMap m_Map;

    public InputTests()
    {
        m_Map = new InputMap(m_Devices);
        m_Map.DefineCategory(Game, "Game");
        m_Map.DefineCategory(Pause, "Pause", enabled: false);
        m_Map.DefineButton(OpenPause, "OpenPause", Game, Key.Escape, GamepadButton.Start);
        m_Map.DefineButton(ClosePause, "ClosePause", Pause, Key.Escape);
        m_Map.DefineAxis(Steer, "Steer", Game, Key.Right, Binding.Negative(Key.Left), GamepadAxis.LeftX);
    }

    [Fact]
    public void TwoClicksBetweenStepsAreEachSeenWhereTheyHappened()
    {
        // Both clicks are queued before the first step, yet each step stops after one of them: the
        // first shows (10, 20), the second (30, 40), both with press and release in a single
        // frame.
        Vector2[] places = [new(10, 20), new(30, 40)];
        foreach (var place in places)
        {
            m_Devices.MovePointer(place);
            m_Devices.SetButton(PointerButton.Primary, true);
            m_Devices.SetButton(PointerButton.Primary, false);
        }

        foreach (var place in places)
        {
            Step();
            Assert.Equal(place, m_Devices.PointerPosition);
            Assert.True(m_Devices.WasPressed(PointerButton.Primary) && m_Devices.WasReleased(PointerButton.Primary));
        }

        Step();
        Assert.False(m_Devices.IsHeld(PointerButton.Primary));
    }

    [Fact]
    public void ATapReadsOnlyInEnabledCategories()
    {
        m_Devices.SetKey(Key.Escape, true);
        m_Devices.SetKey(Key.Escape, false);
        Step();
        Assert.Equal((true, true, true), Read(OpenPause));
        Assert.Equal((false, false, false), Read(ClosePause));
        Step();
        Assert.Equal((false, false, false), Read(OpenPause));
    }

    [Fact]
    public void APressDoesNotCarryOverIntoACategoryThatItSwitchedOn()
    {
        m_Devices.SetKey(Key.Escape, true);
        Step();
        m_Map.SetCategoryEnabled(Game, false);
        m_Map.SetCategoryEnabled(Pause, true);
        // Escape went down while Pause was still off, so neither that press nor the release below
        // counts for it, although the key is held when the category comes on.
        Assert.Equal((false, false, false), Read(ClosePause));

        m_Devices.SetKey(Key.Escape, false);
        Step();
        Assert.Equal((false, false, false), Read(ClosePause));
        Assert.Equal((false, false, false), Read(OpenPause));
    }

    [Fact]
    public void AGamepadComesAndGoesWithItsDeadZoneAndMotors()
    {
        var rumbles = new List<RumbleRequest>();
        m_Devices.RumbleRequested += rumbles.Add;
        m_Devices.ConnectGamepad(7, "Pad");
        // A tilt of 0.2 falls inside the dead zone and reads 0, whereas the full tilt of -1
        // further down arrives undiminished.
        m_Devices.SetGamepadAxis(7, GamepadAxis.LeftX, 0.2f);
        Step();
        Assert.Equal(0, m_Map.GetAxis(Steer));

        m_Devices.SetGamepadAxis(7, GamepadAxis.LeftX, -1);
        Step();
        Assert.Equal(-1, m_Map.GetAxis(Steer));
        m_Map.Gamepad!.Rumble(0, 0.5f, 1);
        Assert.Equal([new RumbleRequest(7, 0, 0.5f, 1)], rumbles);

        m_Devices.DisconnectGamepad(7);
        Step();
        Assert.Equal(0, m_Map.GetAxis(Steer));
    }

    private (bool Pressed, bool Held, bool Released) Read(int action) =>
        (m_Map.WasPressed(action), m_Map.IsHeld(action), m_Map.WasReleased(action));

    private void Step()
    {
        // The devices take in their next events first, so that the map begins its frame on the new
        // state.
        m_Devices.BeginFrame();
        m_Map.BeginFrame();
    }
}
