/*
 * Works the main menu by keys, clicks and direct calls, and checks which control has the focus and
 * which screens are open. The base class has already waited for the menu to be on top, with no
 * server to connect to. Settle is called after a step that starts a transition, because screens
 * take no input while one is running.
 */
using Norvane.Missions;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Orl.Input;

namespace Norvane.Tests.Menus;

/// <summary>The main menu as a player works it.</summary>
public sealed class MainMenuTests : FrontEndTest
{
    private string? Focus => Host.Engine.Navigator.Selected?.Name;

    [Fact]
    public void TheKeyboardAloneGoesInComesBackAndQuits()
    {
        // With nothing focused yet, the first Enter only puts the focus on a button; it takes
        // another to press it.
        Host.Tap(Key.Enter);
        Assert.Equal(("SinglePlayerButton", "MainMenu"), (Focus, Stack));
        Host.Tap(Key.Tab);
        Assert.Equal("OnlineButton", Focus);
        Host.Tap(Key.Up);
        Host.Tap(Key.Enter);
        Settle();
        Host.Tap(Key.Right);
        Assert.Equal(("CommandersButton", "(MainMenu) GameModesMenu"), (Focus, Stack));

        Host.Tap(Key.Escape);
        Settle();
        Assert.Equal(("SinglePlayerButton", "MainMenu"), (Focus, Stack));

        // On the main menu Escape does not quit at once: the Enter that follows confirms it.
        Host.Tap(Key.Escape);
        Settle();
        Host.Tap(Key.Enter);
        Assert.Equal((0, true), (Host.Engine.ExitCode, AppController.s_Quitting));
    }

    [Fact]
    public void AResetToTheMainMenuFocusesTheWayOutOnceAndThenForgetsIt()
    {
        Host.Tap(Key.Enter);
        MainMenu.Instance!.OnCommanderSelectionClicked();
        Settle();

        Menus.ResetToMainMenu();
        Settle();
        Assert.Equal(("CommanderSelectButton", "MainMenu"), (Focus, Stack));
        // The reset has used up the remembered button, so when asked again the menu names its
        // usual first one.
        Assert.Equal("SinglePlayerButton", MainMenu.Instance.GetFocusObject().Name);
    }

    [Theory]
    [InlineData("OnlineButton")]
    [InlineData("InviteFriendButton")]
    public void WithoutAServerOnlinePlaySaysSoAndTheMenuStaysUsable(string button)
    {
        Host.Click(button);
        Settle();
        Assert.Equal(Utils.GetTranslation("PopUp/Text/NoConnection"), InfoPopup.Instance?.BodyLabel.Text);
        Host.Click("OkButton");
        Assert.Equal("MainMenu", Stack);
    }

    [Fact]
    public void ACloudProfileRefreshesTheMenuOnceAndLeavesTheFocusWhereItIs()
    {
        Menus.ResetToMainMenu();
        var prompt = Prompt.Ask("PopUp/Text/LeaveApp", () => { });
        var app = AppController.Instance;
        app.User.stars = 40;
        // The save is taken at 40 stars and the player then set back to 0, so the cloud profile is
        // ahead of the local one and is adopted without an override.
        var richer = app.User.GetSave();
        app.User.stars = 0;
        // The reload event is logged at Info, so the level is lowered before loading, or there
        // would be no entry to count.
        Host.Engine.Logs.MinimumLevel = LogLevel.Info;
        app.OnLoadDataFromPlayfab(richer, overrideData: false);

        Assert.Single(Host.Log, entry => entry.Message.Contains("On Reload Event"));
        Assert.Equal($"{app.User.rank}", MainMenu.Instance!.Node.FindFirst<PlayerBadge>()!.RankLabel.Text);
        // The open prompt keeps the focus although the menu beneath it has just refreshed.
        Assert.Same(prompt, ControllerInputManager.Instance.GetCurrentFocusSelector());
    }

    /// <summary>
    /// Plain digits are the code itself. Otherwise it is the third part between underscores, so
    /// join_ada_4821_extra gives 4821, while join_4821 has only two parts and gives null.
    /// </summary>
    [Theory]
    [InlineData("4821", "4821")]
    [InlineData("join_ada_4821_extra", "4821")]
    [InlineData("join_4821", null)]
    public void AnInvitationNamesItsRoom(string invitation, string? room) => Assert.Equal(room, MainMenu.RoomCodeOf(invitation));

    [Fact]
    public void EveryTextFitsInEveryLanguage()
    {
        GameModesMenu.Show(new MenuArgs());
        List<string> clipped = [];
        foreach (var language in Localization.Languages)
        {
            Localization.Language = language;
            // The main menu is inactive beneath the mode screen, so it is switched on to have its
            // texts measured as well.
            foreach (var menu in Menus.OpenMenus)
                menu.Node.SetActive(true);
            MainMenu.Instance!.Reload();
            foreach (var key in Enum.GetValues<EMission>())
            {
                // A kind that yields no mission, or whose objective cannot be set up, gets no bar.
                if (Mission.CreateMission(key, pool: 2) is { } mission && mission.InitObjective())
                    new MissionProgressBar().Under(MainMenu.Instance.Node.Find("Content/MissionsPanel/Missions")!).Init(mission);
            }

            // One frame lays the texts out in the new language before their overflow is read.
            Host.Step();
            clipped.AddRange(Menus.Node.FindAll<Label>().Where(label => label.Overflows).Select(label => label.Text));
        }

        // Fails only after the last language, so one run lists the clipped texts of them all.
        Assert.True(clipped.Count == 0, string.Join('\n', clipped));
    }
}
