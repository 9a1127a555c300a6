/*
 * Drives controls by simulated keys and clicks and checks what is selected, submitted or typed.
 * The constructor binds Enter to a Confirm button of the input map, so that tests can see whether
 * a key press reached the screen or was used up by a control. Input set directly on the engine
 * takes effect as the host runs its frames, while the host's own helpers stand for whole gestures.
 */
namespace Keel.Tests.Controls;

/// <summary>Moving the selection, submitting it, and typing.</summary>
public sealed class KeyboardTests : IDisposable
{
    private const int Confirm = 1;

    private readonly TestHost m_Host = new();

    public KeyboardTests()
    {
        m_Host.Engine.InputMap.DefineCategory(0, "Screen");
        m_Host.Engine.InputMap.DefineButton(Confirm, "Confirm", 0, Key.Enter);
    }

    private string? Selected => m_Host.Engine.Navigator.Selected?.Name;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheSelectionSkipsDisabledControlsKeepsToItsScopeAndRepeatsAfterADelay()
    {
        // B is disabled and E names A as its neighbour above, so the expected path is A, C, D, E
        // and then straight back to A.
        Button[] buttons = [.. "ABCDE".Select(name => new Button().Named($"{name}"))];
        new RowLayout().With(new NavigationScope()).Containing(buttons).Under(m_Host.Scene);
        new Button().Named("Outsider").At(Anchor.Right).Under(m_Host.Scene);
        buttons[1].Interactable = false;
        buttons[4].Navigation = new Navigation(NavigationMode.Automatic, Up: buttons[0]);
        buttons[0].Select();

        m_Host.Engine.Input.SetKey(Key.Right, down: true);
        // Within 0.4 seconds the held key moves once, past B to C; the further second repeats it
        // to E, where the scope keeps it from Outsider.
        m_Host.Run(0.4f);
        Assert.Equal("C", Selected);
        m_Host.Run(1);
        Assert.Equal("E", Selected);

        m_Host.Engine.Input.SetKey(Key.Right, down: false);
        m_Host.Tap(Key.Up);
        Assert.Equal("A", Selected);
    }

    [Fact]
    public void ADestroyedSelectionIsLetGoAndKeepsNothingAlive()
    {
        // The screen is made in a method of its own, so that no local here keeps it alive through
        // the collection.
        var screen = SelectAButtonOnAScreen();
        m_Host.Step();
        Assert.Null(m_Host.Engine.Navigator.Selected);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(screen.IsAlive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheConfirmKeyWorksTheControlOrTheScreenButNeverBoth(bool takesSubmit)
    {
        var clicked = false;
        new Button(() => clicked = true) { TakesSubmit = takesSubmit }.Under(m_Host.Scene).Select();
        m_Host.Tap(Key.Enter);
        Assert.Equal((takesSubmit, !takesSubmit), (clicked, m_Host.Engine.InputMap.WasReleased(Confirm)));
    }

    [Fact]
    public void AGroupKeepsOneToggleOn()
    {
        ToggleButton first = new(), second = new();
        var group = new ToggleButtonGroup().With(new RowLayout()).Containing(first, second).Under(m_Host.Scene);
        m_Host.Click(first);
        m_Host.Click(second);
        // A second click on the toggle that is already on must not turn it off, or the group would
        // have none.
        m_Host.Click(second);
        Assert.Equal((false, second), (first.IsOn, group.Chosen));
    }

    [Fact]
    public void AFieldFiltersLimitsEditsAndPastesAndKeepsItsKeysFromTheScreen()
    {
        var label = new Label().Fill();
        var field = new TextField(label) { CharacterLimit = 4, Accepts = char.IsAsciiDigit }
            .Sized(300, 60)
            .Containing(label)
            .Under(m_Host.Scene);
        string? submitted = null;
        field.Submitted += text => submitted = text;

        // Typed before the field has the focus, so this 9 must not appear in the result.
        m_Host.Type("9");
        m_Host.Click(field);
        // The letter is refused, leaving 123; Left and Backspace then remove the 2. The paste
        // filters down to 789, of which the limit of 4 admits 78 between 1 and 3, giving 1783.
        m_Host.Type("1a23");
        m_Host.Tap(Key.Left);
        m_Host.Tap(Key.Backspace);
        m_Host.Platform.Clipboard = "code: 789\n";
        m_Host.Engine.Input.SetKey(Key.Control, down: true);
        m_Host.Tap(Key.V);
        m_Host.Tap(Key.Enter);

        Assert.Equal(("1783", false, false), (submitted, field.IsEditing, m_Host.Engine.InputMap.WasReleased(Confirm)));
    }

    /// <summary>Selects a button of a screen that is then closed, and gives back only a weak hold on the screen.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference SelectAButtonOnAScreen()
    {
        var screen = new Node("Screen").Under(m_Host.Scene);

        // As a screen's own buttons do, it holds its screen.
        new Button(() => _ = screen.Name).Named("Key").Under(screen).Select();
        // Lets a frame pass with the button selected, so that whatever the engine keeps of a
        // selection is in place before the screen goes.
        m_Host.Step();
        screen.Destroy();
        m_Host.Step();
        return new WeakReference(screen);
    }
}
