/*
 * Walks a newcomer from the first lesson to a started match without the mouse, once by keyboard
 * and once by gamepad. Control pairs the key and the button for one action, and Tap sends
 * whichever m_UsesGamepad asks for. Reach taps a route and checks the menu it ends on, MoveTo
 * steps until a named element has the focus, and ReadLesson checks and closes a lesson. The
 * private steps share one host and rely on the screen and focus left by the step before, so their
 * order matters.
 */
using Norvane.Data;
using Norvane.FTUE;
using Norvane.UI.MenuSystem;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Tests.Menus;

/// <summary>A newcomer's way through the menus with the keyboard alone, and with a gamepad alone.</summary>
public sealed class WithoutMouseTests : IDisposable
{
    private static readonly Control s_Left = new(Key.Left, GamepadButton.Left);
    private static readonly Control s_Right = new(Key.Right, GamepadButton.Right);
    private static readonly Control s_Down = new(Key.Down, GamepadButton.Down);
    private static readonly Control s_Next = new(Key.Tab, GamepadButton.Back);
    private static readonly Control s_Confirm = new(Key.Enter, GamepadButton.South);
    private static readonly Control s_Back = new(Key.Escape, GamepadButton.East);
    private static readonly Control s_Settings = new(Key.F10, GamepadButton.Start);

    private readonly TestHost m_Host = new TestHost().WithMainScene(isNewcomer: true);
    /// <summary>
    /// Stays false unless the theory sets it, so the test with the mouse goes on by keyboard.
    /// </summary>
    private bool m_UsesGamepad;

    private static User User => AppController.Instance.User;

    /// <summary>
    /// Null when nothing is selected, which makes MoveTo go on stepping.
    /// </summary>
    private string? Focus => m_Host.Engine.Navigator.Selected?.Name;

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_solo_screen_can_be_worked_and_each_press_does_one_thing(bool usesGamepad)
    {
        m_UsesGamepad = usesGamepad;
        ReadLesson<MainMenu>(EFTUEIds.Welcome);
        ChangeSettings();
        ScrollProfile();
        AppointCommander();
        LeaveResults();
        StartMatch();
    }

    [Fact]
    public void A_list_that_the_mouse_opened_is_finished_with_the_keys()
    {
        // The host starts as a newcomer, whose Welcome lesson would otherwise lie over the main
        // menu and its buttons.
        FTUEController.Instance.Disable();
        m_Host.Click("SettingsButton");
        m_Host.Click("LanguageDropdown");
        Tap(s_Down, s_Confirm);
        Assert.Equal("de", Localization.Language.Code);
    }

    private void ChangeSettings()
    {
        Reach<SettingsMenu>(s_Settings);
        // Turns the music off, then moves down to its volume and lowers it by a step.
        Tap(s_Confirm, s_Down, s_Left);
        MoveTo("LanguageDropdown", s_Next);
        // Back must close the open list and nothing more; if it left the screen, the presses that
        // follow would not set the language to German.
        Tap(s_Confirm, s_Back, s_Confirm, s_Down, s_Confirm);
        Tap(s_Down, s_Confirm, s_Down, s_Confirm);
        // The display mode picked just before takes effect only through this button.
        MoveTo("ApplyButton", s_Down);
        Tap(s_Confirm);
        Reach<MainMenu>(s_Back);

        Assert.True(User.gameSettings is { music: false, musicVolume: < 1, language: "German" });
        Assert.True(m_Host.Engine.Host.DisplayMode.FullScreen);
        // The screen was opened by its shortcut, yet the focus returns to the button that stands
        // for it. ScrollProfile sets out from there.
        Assert.Equal("SettingsButton", Focus);
    }

    private void ScrollProfile()
    {
        var list = Reach<ProfileMenu>(s_Left, s_Confirm).Node.FindFirst<ScrollArea>()!;
        Tap(s_Down, s_Down);
        // The list starts at the top, which is 1, so a value below that shows that Down has
        // scrolled it.
        Assert.InRange(list.VerticalPosition, 0, 0.99f);
        Reach<MainMenu>(s_Back);
    }

    private void AppointCommander()
    {
        MoveTo("CommanderSelectButton", s_Down);
        Reach<CommanderSelectionMenu>(s_Confirm);
        // The commander is confirmed before the second Right, and moving on without confirming
        // must not change the choice.
        Reach<MainMenu>(s_Right, s_Confirm, s_Right, s_Back);
        Assert.Equal("IGN", User.equipedCommanderId);
    }

    private void LeaveResults()
    {
        // The results are opened directly over the main menu, so the focus must come back to where
        // AppointCommander left it.
        ResultsMenu.Show(new ResultsArgs(m_Host.FinishedMatch(won: false), null));
        AwaitButton("ContinueButton");
        Reach<RewardsMenu>(s_Confirm);
        AwaitButton("MainMenuButton");
        Reach<MainMenu>(s_Confirm);
        Assert.Equal("CommanderSelectButton", Focus);
    }

    private void StartMatch()
    {
        MoveTo("SinglePlayerButton", s_Next);
        Reach<GameModesMenu>(s_Confirm);
        Reach<ArenaSelectionMenu>(s_Right, s_Confirm);
        // The confirm goes one level into the arena screen. The first Back undoes only that, and
        // the second leaves for the game modes.
        Reach<GameModesMenu>(s_Confirm, s_Back, s_Back);
        // One confirm is enough, because the mode chosen before still has the focus.
        Reach<ArenaSelectionMenu>(s_Confirm);
        Tap(s_Right, s_Confirm, s_Left, s_Confirm);
        ReadLesson<HeadToHeadMenu>(EFTUEIds.CommandersMode);
        Reach<HeadToHeadMenu>(s_Back, s_Back);
        Tap(s_Right, s_Confirm, s_Right, s_Confirm);
        var ships = ReadLesson<FleetDeploymentMenu>(EFTUEIds.DeployFleet).Placement!.Ships;

        // ToList takes a copy of the places now. Without it the query would read the ships again
        // after they are dealt anew, and the lists would be equal.
        var dealt = ships.Select(ship => ship.location).ToList();
        Reach<PauseMenu>(s_Back);
        // Back closes the pause menu, and the button to the left then deals a new layout.
        Reach<FleetDeploymentMenu>(s_Back, s_Left, s_Confirm);
        Assert.NotEqual(dealt, ships.Select(ship => ship.location));

        MoveTo("ReadyButton", s_Right);
        Tap(s_Confirm);
        var game = GameController.Instance.GetGame()!;
        Assert.True(game.m_Started);
        Assert.Equal(("MaunsellFortsClassic", "VIK"), (game.arenaId, game.players[0].commanderId));
        // The arena, the commander and the difficulty picked on the way must all have reached the
        // game.
        Assert.Equal((int)EAIDifficulty.Hard, game.GameModifiers.AIDiff);
    }

    /// <summary>No key reaches the screen under a lesson, not even after the profile has come from the cloud.</summary>
    private T ReadLesson<T>(EFTUEIds id) where T : Menu<T>, new()
    {
        m_Host.AwaitScreen<T>();
        m_Host.Run(1.5f);
        MainMenu.Instance!.Reload();
        // These presses would leave the screen or move the focus if the lesson let them through;
        // the lesson must still be current after them.
        Tap(s_Back, s_Next, s_Down);
        Assert.Equal(id, FTUEController.Instance.GetCurrentLesson()?.Id);

        // Confirm closes the lesson, and the screen under it must be on top again.
        var screen = Reach<T>(s_Confirm);
        Assert.True(FTUEController.Instance.IsShown(id));
        return screen;
    }

    private T Reach<T>(params Control[] controls) where T : Menu<T>, new()
    {
        Tap(controls);
        // Only the end of the route is checked, and IsType wants exactly this type. Without
        // controls it just checks the present screen.
        return Assert.IsType<T>(MenuManager.Instance.GetTopMenu());
    }

    private void MoveTo(string name, Control step)
    {
        // Presses nothing if the focus is already right. The limit of 8 keeps a route that misses
        // the element from looping for ever, and the assertion then names where it stopped.
        for (var presses = 0; presses < 8 && Focus != name; presses++)
            Tap(step);
        Assert.Equal(name, Focus);
    }

    private void AwaitButton(string name)
    {
        m_Host.RunUntil(() => m_Host.FindShown(name) is not null);
        m_Host.Step(2);
    }

    private void Tap(params Control[] controls)
    {
        foreach (var control in controls)
        {
            if (m_UsesGamepad)
                m_Host.Tap(control.Button);
            else
                m_Host.Tap(control.Key);
            // A press sent during a transition could be lost or reach the wrong screen, so each
            // one waits until the menus are still and three more frames have passed.
            m_Host.RunUntil(() => !MenuManager.Instance.IsAnimating());
            m_Host.Step(3);
        }
    }

    private sealed record Control(Key Key, GamepadButton Button);
}
