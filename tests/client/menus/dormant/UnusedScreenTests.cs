/*
 * Opens screens directly through their own Show methods and checks what they load, what they hand
 * on and where they lead. xUnit builds a new instance for each test, so each one gets its own
 * TestHost. The constructor disables FTUEController and then waits for the main menu, from which
 * the tests start; Dispose releases the host afterwards.
 */
using Norvane.Data;
using Norvane.FTUE;
using Norvane.GameLogic.Player;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Orl.ResourceSystem;

namespace Norvane.Tests;

public sealed class UnusedScreenTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithMainScene();

    public UnusedScreenTests()
    {
        FTUEController.Instance.Disable();
        m_Host.AwaitScreen<MainMenu>();
    }

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void The_title_menu_takes_the_chosen_mode_to_the_main_menu()
    {
        var args = new MenuArgs();
        TitleMenu.Show(args);
        m_Host.AwaitScreen<TitleMenu>();

        m_Host.Click("ClassicButton");

        m_Host.AwaitScreen<MainMenu>();
        // The menu has to write the choice into the MenuArgs object it was given, so the test
        // reads it back through its own reference.
        Assert.Equal(EGameMode.Classic, args.SelectedGameMode);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(6, true)]
    public void A_click_leaves_the_console_title_and_unloads_it_and_its_marker_comes_only_while_it_shows(float secondsShown, bool isMarked)
    {
        SwitchSplashScreen.Show(null);
        m_Host.Run(secondsShown);
        Assert.True(ResourceSystem.IsCollectionLoaded("splash_bgsplashmenu_1_77"));

        m_Host.Click(Engine.DesignArea.Center);
        m_Host.AwaitScreen<MainMenu>();
        // With 1 second shown, these 6 more would bring up the marker if its wait went on after
        // the screen had closed.
        m_Host.Run(6);

        Assert.False(ResourceSystem.IsCollectionLoaded("splash_bgsplashmenu_1_77"));
        Assert.Equal(isMarked, m_Host.Logged("[Probo: TITLE SCREEN LOADED]"));
    }

    [Fact]
    public void The_sample_and_the_missions_show_their_contents_and_close()
    {
        SampleMenu.Show(new(new Color(1, 0.5f, 0), 42));
        Assert.Equal(
            "Got random number: 42\n and random color: RGBA(1.000, 0.500, 0.000, 1.000)",
            m_Host.AwaitScreen<SampleMenu>().Node.FindFirst<Label>()!.Text);

        MissionsMenu.Show();
        Assert.Equal(3, m_Host.AwaitScreen<MissionsMenu>().Node.FindAll<MissionProgressBar>().Count);

        m_Host.Click("BackButton");
        // The sample screen was left open beneath the missions, so Back must uncover it without
        // another Show.
        m_Host.AwaitScreen<SampleMenu>();
        SampleMenu.Hide();
        m_Host.AwaitScreen<MainMenu>();
    }

    [Fact]
    public void The_matchmaking_menu_hands_its_match_to_the_deployment()
    {
        var args = new MenuArgs { SelectedArenaId = "Montevideo" };
        args.Game = MatchBuilder.ForLocalPlayer(args, "ENG", "VIK", AIPlayerLogic.EAIDifficulty.Easy);
        MatchmakingMenu.Show(args);
        m_Host.AwaitScreen<MatchmakingMenu>();

        m_Host.Click("MatchmakingButton");

        m_Host.AwaitScreen<FleetDeploymentMenu>();
        Assert.Same(args.Game, GameController.Instance.GetGame());
    }
}
