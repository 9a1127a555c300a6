/*
 * Drives the controller input layer through simulated keys, pointer and gamepads, and checks the
 * control scheme, the selected node and the frame drawn around it. The constructor puts a
 * two-button Screen in the scene and requests focus for it, but nothing is selected until a key
 * switches the scheme to Controller. Moving the pointer switches back and clears the selection.
 * The same Screen also serves as an input suppressor. One test builds a second host without
 * controller input, in order to watch the start-up itself.
 */
using Orl.Input;
using Actions = Norvane.InputActionIds.Action;
using Categories = Norvane.InputActionIds.Category;

namespace Orl.Tests;

public sealed class ControllerInputTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation().WithControllerInput();
    private readonly Screen m_Screen;

    public ControllerInputTests()
    {
        m_Screen = new Screen().Under(m_Host.Scene);
        Manager.RequestFocusChangeToSelector(m_Screen);
        // The pointer starts at the origin so that a later move to (10, 10) is a real change of
        // position.
        m_Host.MovePointer(Vector2.Zero);
    }

    private static ControllerInputManager Manager => ControllerInputManager.Instance;

    /// <summary>
    /// Looked up afresh on each read, so a test sees the state at that moment.
    /// </summary>
    private static Picture Frame => ControllerInputCursor.Instance.Node.FindFirst<Picture>()!;

    private static Node? Selected => Manager.CurrentEventSystem.Selected;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheFirstKeyOnlyShowsTheFocusAndTheMouseTakesItAwayAgain()
    {
        List<EControlScheme> switches = [];
        Manager.OnControlSchemeChanged += switches.Add;
        Assert.Null(Selected);

        // The first key is used up by the scheme switch: it selects Upper and shows the frame.
        // Only then does Down move to Lower, where the second Enter clicks.
        m_Host.Tap(Key.Enter);
        Assert.Equal((m_Screen.Upper.Node, true, 0), (Selected, Frame.Enabled, m_Screen.LowerClicks));
        m_Host.Tap(Key.Down);
        m_Host.Tap(Key.Enter);
        Assert.Equal(1, m_Screen.LowerClicks);

        m_Host.MovePointer(new Vector2(10, 10));
        Assert.Null(Selected);
        Assert.False(Frame.Enabled);
        Assert.Equal([EControlScheme.Controller, EControlScheme.MouseTouch], switches);
    }

    [Fact]
    public void ASchemeSwitchIsAnnouncedBetweenTheSelectionClearedAndTheFocusRequestedAndBeforeItsLogLine()
    {
        List<(EControlScheme, Node?, int, bool?)> heard = [];
        // The handler records the state at the very moment of the announcement: the selection, the
        // number of switch lines logged so far and the forced visibility. Reading them after the
        // tap would show only the final state.
        Manager.OnControlSchemeChanged += scheme => heard.Add((
            scheme, Selected, m_Host.Log.Count(entry => entry.Message.Contains("Controller scheme changed")),
            ControllerInputCursor.Instance.VisibilityOverride));

        m_Host.Tap(Key.Enter);
        var focused = Selected;
        var overriddenWithController = ControllerInputCursor.Instance.VisibilityOverride;
        m_Host.MovePointer(new Vector2(10, 10));

        // The frame stays forced hidden until the controller is announced, and is forced hidden again before the mouse is.
        Assert.Equal([(EControlScheme.Controller, null, 0, false), (EControlScheme.MouseTouch, null, 1, false)], heard);
        Assert.Null(overriddenWithController);
        Assert.Equal(m_Screen.Upper.Node, focused);
        Assert.True(m_Host.Logged("Controller scheme changed to Mouse!"));
    }

    [Theory]
    [InlineData(0, 1, -0.5f, 0.5f)]
    [InlineData(1, 0, 0.5f, -0.5f)]
    [InlineData(0.5f, 0.5f, 0, 0)]
    [InlineData(0.25f, 1, 0, 0.5f)]
    public void TheFrameIsShiftedOutwardsByHalfItsMarginOnlyForAPivotOnASide(float x, float y, float shiftX, float shiftY)
    {
        m_Screen.Upper.Node.Pivot = new Vector2(x, y);
        m_Host.Tap(Key.Tab);
        m_Host.Run(0.4f);
        var margin = Frame.Node.WorldRect.Width - m_Screen.Upper.Node.WorldRect.Width;
        // A node's position is that of its pivot, so a frame with the same pivot 0 would grow only
        // to the right; half a margin to the left centres it. Dividing by the measured margin
        // makes the result independent of its size, which may be anything from 12.6 to 21.
        var shift = (Frame.Node.Position - m_Screen.Upper.Node.Position) / margin;

        Assert.InRange(margin, 12.6f, 21);
        Assert.Equal(new Vector2(shiftX, shiftY), shift, (a, b) => Vector2.Distance(a, b) < 0.001f);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void TheFrameFollowsTheControlsOwnActiveFlagAndNotItsParents(bool parentActive, bool controlActive, bool framed)
    {
        m_Host.Tap(Key.Tab);
        m_Screen.Node.SetActive(parentActive);
        m_Screen.Upper.Node.SetActive(controlActive);
        m_Host.Step();
        Assert.Equal((m_Screen.Upper.Node, framed), (ControllerInputCursor.Instance.CurrentTrackedObject, Frame.Enabled));

        // A forced visibility wins over the flag in both cases.
        ControllerInputCursor.Instance.OverrideVisibility(true, true);
        m_Host.Step();
        Assert.True(Frame.Enabled);
    }

    [Fact]
    public void ASuppressorStopsReadsAndSwitchesUnlessOverridden()
    {
        Manager.AddInputSuppressor(m_Screen);
        // Escape stays down over both steps, so the read after the override finds a held key and
        // not a new press. Until then the key must not even switch the scheme.
        m_Host.Engine.Input.SetKey(Key.Escape, true);
        m_Host.Step();
        Assert.False(Manager.GetButton(Actions.MenuCancel));
        Assert.False(Manager.CurrentEventSystem.SendsEvents);
        Assert.Equal(EControlScheme.MouseTouch, Manager.CurrentControlScheme);

        Manager.OverrideInputEnabled(true);
        m_Host.Step();

        Assert.True(Manager.GetButton(Actions.MenuCancel));
        Assert.False(Manager.GetButton(Actions.PopupDismiss));
    }

    [Fact]
    public void InitialisationWaitsForTheInputMapThenAtMostThreeSecondsForTheNavigatorAndOnlyThenTakesGamepads()
    {
        using var host = new TestHost().WithFoundation();
        var manager = ControllerInputManager.Instance;
        List<EControlScheme> heard = [];
        manager.OnControlSchemeChanged += heard.Add;

        // The wait for the input map has no limit that this test reaches: after 1 s without
        // bindings the manager is still not initialised.
        manager.Init(Norvane.InputBindings.MouseTouchDetection, Norvane.InputBindings.ControllerDetection);
        host.Engine.Input.ConnectGamepad(1, "Early");
        host.Run(1);
        Assert.False(manager.Initialized);

        Norvane.InputBindings.Install();
        // Without actions the navigator does not become ready, so the limit of 3 s has to run out.
        // It counts from the installed bindings and not from Init: 1 + 2.9 s have passed at the
        // next check, yet only 3.1 s after the bindings does the manager give up waiting, log the
        // error and finish.
        host.Engine.Navigator.Actions = null;
        host.Run(2.9f);
        Assert.False(manager.Initialized);
        host.AllowError("Failed to find an EventSystem!");
        host.Run(0.2f);

        Assert.True(manager.Initialized);
        Assert.Equal([EControlScheme.MouseTouch], heard);
        Assert.Equal(2, host.Log.Count(entry => entry.Message == "[ControllerInputManager] Init"));
        Assert.True(host.Logged("[ControllerInputManager] Failed to find an EventSystem!", LogLevel.Error));
        // Gamepad 1 was connected before initialisation ended and is not assigned; gamepad 2 comes
        // afterwards and is.
        Assert.False(host.Logged("assigned to player"));
        host.Engine.Input.ConnectGamepad(2, "Late");
        host.Step();
        Assert.True(host.Logged("[ControllerInputManager] Controller: 2(Joystick) assigned to player: 0", LogLevel.Warning));
    }

    [Fact]
    public void FocusMovesOnlyWithinTheCurrentCategories()
    {
        m_Host.Tap(Key.Tab);
        // Popup is not among the screen's categories, Navigation and Menu, so the request is
        // dropped. The next one names both, in another order, and goes through.
        Manager.RequestFocusChangeToObject(m_Screen.Lower.Node, [Categories.Popup]);
        Assert.Same(m_Screen.Upper.Node, Selected);

        Manager.RequestFocusChangeToObject(m_Screen.Lower.Node, [Categories.Menu, Categories.Navigation]);
        Assert.Same(m_Screen.Lower.Node, Selected);
    }

    [Fact]
    public void TheNewestGamepadPlaysAndAnotherTakesOverWhenItIsUnplugged()
    {
        var devices = m_Host.Engine.Input;
        List<int> shaken = [];
        devices.RumbleRequested += request => shaken.Add(request.GamepadId);

        devices.ConnectGamepad(1, "One", Guid.NewGuid());
        // Only this gamepad carries the identifier that the pictures describe; the first has a
        // random one, which matters once it takes over.
        devices.ConnectGamepad(2, "Two", Guid.Parse(ControllerGlyphsDatabase.StandardGuid));
        m_Host.Step();
        Manager.Vibrate(1, 1);
        m_Host.AllowError("pad_left_stick_unknown");
        Assert.Equal("pad_south_pressed", Manager.GetGlyphForAction(nameof(Actions.MenuConfirm), "pressed")?.Name);
        // An unknown variant logs an error with the full name and falls back to the plain picture.
        Assert.Equal("pad_left_stick", Manager.GetGlyphForAction(nameof(Actions.MenuVerticalAxis), "unknown")?.Name);
        devices.DisconnectGamepad(2);
        m_Host.Step();
        Manager.Vibrate(1, 1);
        Manager.VibrationEnabled = false;
        Manager.Vibrate(1, 1);

        // Three calls give two entries, because the last comes after vibration is turned off.
        Assert.Equal([2, 1], shaken);

        // A make that the pictures do not describe has none, rather than another make's.
        Assert.Null(Manager.GetGlyphForAction(nameof(Actions.MenuConfirm)));
        Assert.Null(Manager.GetFontSpriteForAction(nameof(Actions.MenuConfirm)));
    }

    [Fact]
    public void EveryActionIsBoundUnderItsOwnName() => Assert.All(
        typeof(Actions).GetFields(),
        action => Assert.Equal(action.Name, m_Host.Engine.InputMap.FindAction((int)action.GetValue(null)!)?.Name));

    private sealed class Screen : Component, IFocusSelector, IInputSuppressor
    {
        public Screen()
        {
            Upper = new Button().At(Anchor.TopLeft);
            Lower = new Button(() => LowerClicks++).At(Anchor.TopLeft, 0, -200);
            this.Containing(Upper, Lower);
        }

        public Button Upper { get; }

        public Button Lower { get; }

        public int LowerClicks { get; private set; }

        public int[] GetControllerMapCategory() => [Categories.Navigation, Categories.Menu];

        public Node GetFocusObject() => Upper.Node;

        /// <summary>
        /// With no earlier selection to return to, focus goes to Upper.
        /// </summary>
        public Node? GetLastSelectedObject() => null;

        /// <summary>
        /// Takes effect only once the screen is added as a suppressor, so the other tests are not
        /// blocked by it.
        /// </summary>
        public bool CanEnableInput() => false;
    }
}
