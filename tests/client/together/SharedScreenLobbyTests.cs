/*
 * Plays a shared screen and two controllers through the lobby, from claiming a seat to starting,
 * leaving or losing the match. xUnit builds a new instance for each test, so the constructor sets
 * up fresh guests at the inherited Table and brings both controllers to the lobby menu before the
 * test body runs. The tests then click or forge messages, let the table run so that the other
 * devices can react, and check the menus, popups and matches of each guest.
 */
using Norvane.Data;
using Norvane.Network;
using Norvane.Ranks;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

public sealed class SharedScreenLobbyTests : TogetherTest
{
    private readonly Guest m_Screen;
    private readonly Guest m_Ben;
    private readonly Guest m_Cleo;

    public SharedScreenLobbyTests()
    {
        (m_Screen, m_Ben, m_Cleo) = Table.SharedScreen(EGameMode.Classic);
        Table.PlayTo<CompanionAppJoinLMLobbyMenu>(m_Ben, m_Cleo);
        Table.Run(1);
    }

    [Fact]
    public void AWithdrawnClaimLeavesTheOwnersSeatToTheOther()
    {
        // The condition does the clicking itself: it is tried again until a click succeeds, so the
        // button need not be there yet.
        Table.RunUntil(() => m_Ben.TryClick("ReadyAsHostButton"));
        Table.Run(0.5f);
        Assert.False(m_Cleo.TryClick("ReadyAsHostButton"));

        Table.RunUntil(() => m_Ben.TryClick("CancelReadyButton"));
        // Ownership passes only after the claim is withdrawn, so the indices below show that
        // m_Cleo gets seat 0 and m_Ben moves to 1.
        m_Cleo.OwnsTheScreen = true;
        Table.PlayTo<GameplayMenu>(m_Screen, m_Ben, m_Cleo);
        Assert.Equal((0, 1), (m_Cleo.Match.GetHumanPlayerIndex(), m_Ben.Match.GetHumanPlayerIndex()));
    }

    [Fact]
    public void TheOwnersRankComesFromTheAnswerToTheClaimAlone()
    {
        m_Screen.Do(() => AppController.Instance.User.stars = RankSystem.GetTotalStarsToRank(4));
        Table.RunUntil(() => m_Ben.TryClick("ReadyAsHostButton"));
        Table.Run(0.5f);
        Assert.Equal("4", ShownRank(m_Ben));

        var rankTwenty = RankSystem.GetTotalStarsToRank(20);
        // A reply from the screen that names the other controller and carries the stars of rank
        // 20; m_Ben must go on showing 4.
        m_Screen.Forge(new LMHostRequestMessage(false, m_Cleo.UserId, false, isReady: false, SharedScreen.Accepted, "Ada", rankTwenty));
        Table.Run(0.5f);
        Assert.Equal("4", ShownRank(m_Ben));
    }

    [Fact]
    public void LeavingCallsOffTheHandOverAndFreesTheSeatsForAnotherTry()
    {
        Table.RunUntil(() => m_Ben.TryClick("ReadyAsUserButton"));
        Table.RunUntil(() => m_Cleo.TryClick("ReadyAsUserButton"));
        Table.Run(0.5f);
        m_Ben.Do(() => MenuManager.Instance.ResetToMainMenu());
        Table.Run(5);

        Assert.True(m_Screen.IsOn<LMConnectAppMenu>());
        Assert.True(m_Ben.IsOn<MainMenu>());
        Assert.True(m_Cleo.IsTold("CompanionAPP/Popup/PlayerLeft"));

        // Both set out again from where the departure left them; reaching gameplay shows that
        // neither seat is still held.
        m_Ben.SetOut(Errand.Join);
        m_Cleo.SetOut(Errand.Join);
        Table.PlayTo<GameplayMenu>(m_Screen, m_Ben, m_Cleo);
    }

    [Fact]
    public void AControllerCannotSpeakForTheHostOrTheOtherSeat()
    {
        Array.ForEach([m_Screen, m_Ben], guest => guest.Host.AllowError("claims more than its sender"));
        // The first message claims a seat in m_Ben's name, the second announces that all are
        // ready. If either were obeyed, the screen would leave its menu or m_Ben could no longer
        // claim the host's seat.
        m_Cleo.Forge(new LMHostRequestMessage(isRequest: true, m_Ben.UserId, false, isReady: true, SharedScreen.Request, "", 0));
        m_Cleo.Forge(new LMHostRequestMessage(isRequest: false, m_Ben.UserId, true, isReady: true, SharedScreen.AllReady, "", 0));
        Table.RunUntil(() => m_Cleo.TryClick("ReadyAsUserButton"));
        Table.Run(5);

        Assert.True(m_Screen.IsOn<LMConnectAppMenu>());
        Assert.True(m_Ben.TryClick("ReadyAsHostButton"));
    }

    [Fact]
    public void BackAsksToLeaveWhileTheOtherChoosesTheArena()
    {
        m_Ben.OwnsTheScreen = true;
        Table.PlayTo<CompanionAppSelectArenaMenu>(m_Ben, m_Cleo);
        Table.Run(1);
        m_Cleo.Host.Tap(Key.Escape);
        Assert.True(m_Cleo.IsTold("PopUp/Text/Leave"));

        // The test never answers the prompt, which must be gone once the arena is chosen and
        // m_Cleo's device has moved on.
        m_Cleo.StopsAt = typeof(Prompt);
        Table.PlayTo<CompanionAppSelectCommanderMenu>(m_Ben);
        Table.RunUntil(m_Cleo.IsOn<CompanionAppSelectCommanderMenu>, seconds: 1);
        Assert.Null(m_Cleo.Ask(() => Prompt.Instance));
    }

    [Fact]
    public void AForfeitFromThePauseScreenSendsEverybodyHome()
    {
        Table.PlayTo<GameplayMenu>(m_Screen, m_Ben, m_Cleo);
        Table.Run(10);
        Assert.True(m_Cleo.TryClick("PauseButton"));
        Table.RunUntil(() => m_Cleo.TryClick("SfxToggle"));
        Assert.False(m_Cleo.Ask(() => AppController.Instance.User.gameSettings.sfx));
        Assert.True(m_Cleo.TryClick("QuitButton"));

        Table.PlayUntil(() => m_Ben.IsTold("CompanionAPP/Popup/PlayerLeft"), seconds: 5);
        Table.PlayTo<MainMenu>(m_Screen, m_Ben, m_Cleo);
        // Only the effects were switched off, so the music setting must still be on after the way
        // home.
        Assert.True(m_Cleo.Ask(() => AppController.Instance.User.gameSettings.music));
    }

    [Fact]
    public void ALostConnectionEndsTheLobby()
    {
        Table.Server.Stop();
        Table.RunUntil(() => Table.Guests.All(guest => guest.IsTold("PopUp/Text/LostConnection")), seconds: 1);
        Table.PlayTo<MainMenu>(m_Screen, m_Ben, m_Cleo);
    }

    /// <summary>
    /// Assert.Single returns the one badge that is shown and fails on none or several, so a hidden
    /// badge cannot supply the rank.
    /// </summary>
    private static string ShownRank(Guest guest) => guest.Ask(() => Assert.Single(
        CompanionAppJoinLMLobbyMenu.Instance!.Node.FindAll<PlayerBadge>(), badge => DrawOrder.IsShown(badge.Node)).RankLabel.Text);
}
