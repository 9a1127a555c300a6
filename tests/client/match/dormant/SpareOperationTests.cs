/*
 * Calls operations of the board view, the pause menu and the player's panel directly, on a match
 * that ScreenMatch has started and AwaitMove has brought to the player's move. The checks read the
 * answer, the visible controls or the winner that results.
 */
using Norvane.Data;
using Norvane.UI.MenuSystem;
using Norvane.View;

namespace Norvane.Tests.Match;

/// <summary>What the in-match screens can do though no control asks them to.</summary>
public sealed class SpareOperationTests : IDisposable
{
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ABoardThatIsOutOfDateDecidesWhichSeaIsDue()
    {
        var player = new ScreenMatch().Start(m_Host).AwaitMove();
        var view = player.Human.UIGridView!.gameView!;
        Assert.Equal((false, true), (view._GetPlaceholdersToShow(invert: false), view._GetPlaceholdersToShow(invert: true)));

        // The two flags build on each other: the human's alone turns the answer from false to
        // true, and the enemy's on top of it turns it back to false.
        player.Human.grid.IsDirty = true;
        Assert.True(view._GetPlaceholdersToShow(invert: false));

        player.Enemy.grid.IsDirty = true;
        Assert.False(view._GetPlaceholdersToShow(invert: false));
    }

    [Fact]
    public void ThePauseMenuTurnsBetweenItsButtonsAndItsVolumes()
    {
        new ScreenMatch().Start(m_Host).AwaitMove();
        PauseMenu.Show();
        var menu = PauseMenu.Instance!;

        menu.OnSteamSettingsClicked();
        Assert.Equal((false, true), (IsShown<Button>("Resume"), IsShown<Slider>("MusicSlider")));

        menu.OnCloseSteamSettingsClicked();
        Assert.Equal((true, false), (IsShown<Button>("Resume"), IsShown<Slider>("MusicSlider")));

        // Looks at activity in the hierarchy, so a control under an inactive parent counts as
        // hidden.
        bool IsShown<T>(string name)
            where T : Component => menu.Node.FindAll<T>().Exists(part => part.Node.Name == name && part.Node.ActiveInHierarchy);
    }

    [Fact]
    public void ThePanelsShortCutWinsTheMatch()
    {
        var player = new ScreenMatch { Mode = EGameMode.Classic }.Start(m_Host).AwaitMove();

        UIPlayerInterface._EndGame(player.Game);

        // The controller lets go of the game when the ending is over; the winner is read from the
        // reference that the test kept.
        m_Host.RunUntil(() => GameController.Instance.GetGame() is null);
        Assert.Equal(player.Human.playerId, player.Game.winnerId);
    }
}
