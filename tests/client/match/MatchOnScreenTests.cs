/*
 * Plays matches on the real in-match screen with simulated pointer and keys, and checks what the
 * screen, the game state and the stored settings say afterwards. A test describes a match with
 * ScreenMatch, starts it on the shared host, and then works through the returned player: AwaitMove
 * brings the human's move round, after which cells and buttons can be used. Time passes only as
 * the host or the test server is stepped or run, so checks on animations, timers and menus come
 * after an explicit run. Two tests need no match and put a single control on the host's scene
 * instead.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic;
using Norvane.GameLogic.Player;
using Norvane.Rate;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Norvane.View;
using Orl.Storage;

namespace Norvane.Tests.Match;

/// <summary>The in-match screen, its controls and its pause menu, worked with the pointer.</summary>
public sealed class MatchOnScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case gets its own
    /// host, and Dispose ends it afterwards.
    /// </summary>
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The first case is won and the second lost, so both endings are played through, with each
    /// side opening once.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.Classic, "DoverCliffsClassic", 0, true)]
    [InlineData(EGameMode.Commanders, "BalticSea", 1, false)]
    public void AWholeMatchIsPlayedWithThePointer(EGameMode mode, string arena, int openingSeat, bool aimsWell)
    {
        var player = new ScreenMatch { Mode = mode, Arena = arena, OpeningSeat = openingSeat, Lessons = true }.Start(m_Host);
        // The ability panel belongs to the Commanders mode; in a Classic match its node has to be
        // inactive.
        Assert.Equal(mode == EGameMode.Commanders, player.AwaitMove().Controls.actionPanelFadeGroup.Node.ActiveSelf);

        // Aiming well takes ship cells and also the diagonal, such as (3,3), so open water may be
        // hit on the way to a win. Aiming badly takes nothing but water, so the human sinks
        // nothing and the enemy must win.
        player.PlayToEnd(cell => aimsWell ? cell.ship is not null || cell.id.x == cell.id.y : cell.ship is null);

        Assert.Equal((aimsWell ? player.Human : player.Enemy).playerId, player.Game.winnerId);
        // The winner is read before this wait, because the controller lets go of its game once the
        // match has closed.
        m_Host.RunUntil(() => GameController.Instance.GetGame() is null);
        m_Host.Run(1);

        // Only a win counts towards asking the player to rate the game.
        Assert.Equal(aimsWell ? 1 : 0, PersistentStorage.GetInt(RateController.GAMES_WON_KEY, 0));
    }

    [Fact]
    public void TheShotThatWinsTakesThePanelBackToTheShotLikeAnyOtherAndTheMatchStillCloses()
    {
        var player = new ScreenMatch().Start(m_Host).AwaitMove();
        var logic = (HumanPlayerLogic)player.Human.Logic!;
        List<EInterfaceAction> pressed = [];
        // The wrapper has to hand each action on to the human's logic; if it only recorded them,
        // the panel's presses would no longer reach the match.
        player.Controls.SetInterfaceActionCallback(action =>
        {
            pressed.Add(action);
            logic.OnInterfaceAction(action);
        });
        // All ship cells but one are attacked directly on the grid, without the pointer, so the
        // single click below is the shot that wins.
        var last = player.Enemy.grid.cellList.Last(cell => cell.ship is not null);
        foreach (var cell in player.Enemy.grid.cellList.Where(cell => cell.ship is not null && cell != last))
            cell.Attack();

        player.Click(last);

        Assert.True(player.Game.m_Ended);
        // The whole list is compared, so a missing press fails as surely as an additional one.
        Assert.Equal([EInterfaceAction.SingleShot], pressed);
        m_Host.RunUntil(() => GameController.Instance.GetGame() is null);
        m_Host.Run(1);
    }

    [Fact]
    public void AShotNeedsAGestureThatBeginsOnTheBoardAndEndsOnAnOpenCell()
    {
        var player = new ScreenMatch().Start(m_Host).AwaitMove();
        // The array is taken once, before any shot, so its indexes keep naming the same cells
        // after some are hit. The steps below need at least three open cells of this ship.
        var ship = player.OpenCells.Where(cell => cell.ship == player.Enemy.fleet[4]).ToArray();

        // This gesture ends on an open cell but begins on a button, so it must not fire.
        m_Host.Drag(player.Controls.GetActionButton(0).Node.WorldRect.Center, MatchPlayer.PointOf(ship[0]));
        Assert.Equal(0, ShotsFired());

        // The shot falls where the drag is released: the first cell stays untouched and the second
        // is hit.
        player.Drag(ship[0], ship[1]);
        Assert.Equal((Cell.State.UNATTACKED, Cell.State.HIT), (ship[0].state, ship[1].state));

        // The cell was hit by the drag above, so it is no longer open and the count stays at 1.
        player.AwaitMove().Click(ship[1]);
        Assert.Equal(1, ShotsFired());

        // The key fires at the cell under the pointer, without any click, so the pointer has to be
        // moved there first.
        m_Host.MovePointer(MatchPlayer.PointOf(ship[2]));
        m_Host.Tap(Key.V);
        Assert.Equal(Cell.State.HIT, ship[2].state);

        int ShotsFired() => player.Game.history.CountActions(0, ActionSingleShot.TYPE_ID);
    }

    [Fact]
    public void TheBoardsTakeNoClicksOfTheirOwnAndTheAcceptAndCancelButtonsKeepOffTheBigOne()
    {
        var player = new ScreenMatch().Start(m_Host).AwaitMove();
        UIGridView[] boards = [player.Enemy.UIGridView!, player.Human.UIGridView!];
        // Checks that the first three children of each board are anchored to its centre and carry
        // no pointer target, which could take a click from the cells.
        Assert.All(boards, board => Assert.All(board.Node.Children.Take(3), place =>
            Assert.Equal((Anchor.Center, Anchor.Center, false), (place.AnchorMin, place.AnchorMax, place.Get<PointerTarget>() is not null))));
        // On the human's own turn the enemy's board is the big one and the human's the small one.
        Assert.Equal([false, true], boards.Select(board => board.IsSmallGridView()));
        var paper = boards[0].m_CurrentGridPlaceholder!.WorldRect.Grown(UIGridView.PaperMargin);
        Assert.InRange(paper.Width, 800, 820);

        // The energy is set before the bomb is chosen, so that its cost does not stand in the way
        // of the aim.
        player.Human.Energy = 40;
        player.Choose(EInterfaceAction.Bomb);
        Assert.All((Button[])[player.Controls.AcceptButton, player.Controls.CancelButton], button =>
            Assert.True(button.Node.ActiveInHierarchy && !button.Node.WorldRect.Overlaps(paper)));
        player.Cancel();

        // Halfway through a hit, the shell, the blast and the banner lie over the board, and the pointer still reaches its cells.
        player.AwaitMove().Click(player.OpenCells.First(cell => cell.ship is not null));
        m_Host.Run(0.6f);
        // Without this check the probing below could pass simply because the effects were already
        // over.
        Assert.False(FeedbackController.Instance.IsFinished());
        // Probes the paper in steps of 27. With a width between 800 and 820 that makes 30 or 31
        // columns, and at each point no target may come between the pointer and the board.
        for (var x = paper.Left; x < paper.Right; x += 27)
        {
            for (var y = paper.Bottom; y < paper.Top; y += 27)
                Assert.Null(m_Host.Engine.Pointer.TargetAt(new Vector2(x, y)));
        }
    }

    [Fact]
    public void TheEndTurnButtonShowsOnlyOnTheOwnTurnOnceTheShotsAreSpent()
    {
        var player = new ScreenMatch().Start(m_Host).AwaitMove();
        Assert.False(player.Controls.EndTurnButtonShowing);
        Assert.True(player.Controls.stateIcon.Node.ActiveSelf);

        // With the shots spent, the shot's icon and instructions go with them.
        player.PlayMove(cell => cell.ship is null);
        // A miss spends the shot but leaves the turn with the human, who now has to end it with
        // the button.
        Assert.True(player.AwaitMove().Controls.EndTurnButtonShowing);
        Assert.False(player.Controls.stateIcon.Node.ActiveSelf);

        // With no shot left, this move ends the turn.
        player.PlayMove();
        Assert.False(player.IsOwnTurn);
        // Stops at whichever comes first, so a button that shows up during the opponent's turn
        // ends the wait and fails the next check.
        m_Host.RunUntil(() => player.IsOwnTurn || player.Controls.EndTurnButtonShowing);
        Assert.False(player.Controls.EndTurnButtonShowing);
    }

    [Fact]
    public void AMessageWithNothingToSayIsNotWaitedFor()
    {
        var strip = new UIPlayerFeedback().Under(m_Host.WithFoundation().Scene);

        // The message asks for a display time of 1, yet with empty text it must count as finished
        // at once, without the host being run.
        Assert.True(strip.PushMessage("", displayTime: 1, clearOthers: false, delayTimeToShow: 0).IsFinished());
        Assert.False(strip.IsShowingMessage);
    }

    [Fact]
    public void ARefusedAbilityIsNotLitAndAMissingOneHasNoButton()
    {
        // The abilities are taken from one ship before the match starts, so the panel is built
        // without them and button 3 stays hidden.
        var player = new ScreenMatch { Prepare = game => game.players[0].fleet[4].abilities = [] }.Start(m_Host).AwaitMove();

        // No energy is given here, unlike in the tests that go on to aim an ability. The press is
        // refused and the single shot stays the current action.
        player.Controls.OnActionPressed(nameof(EInterfaceAction.Bomb));

        Assert.Equal(EInterfaceAction.SingleShot, player.Controls.CurrentAction);
        Assert.False(player.Controls.GetActionButton(3).Node.ActiveSelf);
        player.PassTurn();
    }

    [Fact]
    public void ATurnThatTimesOutUnderTheMinimapLeavesTheOpponentsTurnAsItShouldBe()
    {
        // The posing online opponent is what makes the turn timed; the timer reset below depends
        // on it.
        var rival = new OpponentInfo("rival", "VIK", "Rival", 0, isFakeMPMatch: true, null, 1);
        var player = new ScreenMatch { Opponent = rival }.Start(m_Host).AwaitMove();
        var ownBoard = player.Human.UIGridView!;
        // The eye button enlarges the own board, and a click on the shield shrinks it again. This
        // round trip shows that both work before the turn is cut short.
        m_Host.Click("EyeButton");
        Assert.False(ownBoard.IsSmallGridView());
        m_Host.Click("ClickShield");
        Assert.True(ownBoard.IsSmallGridView());

        // The timer is set to 1 and the minimap opened again, so the turn runs out during the 3.2
        // seconds while the own board is enlarged.
        player.Game.matchTimer.ResetTimer(1);
        m_Host.Click("EyeButton");
        m_Host.Run(3.2f);

        Assert.False(player.IsOwnTurn);
        // The own board is big both in a peek and in the opponent's turn, so this alone does not
        // show that the peek has ended; the missing shield below does.
        Assert.False(ownBoard.IsSmallGridView());
        Assert.False(player.Controls.AbilitiesContainer.ActiveSelf);
        Assert.Null(m_Host.FindShown("ClickShield"));
        Assert.Equal(1, player.AwaitMove().Controls.actionPanelFadeGroup.Alpha);
    }

    [Fact]
    public void ThePauseMenuStoresTheSoundSettingsAndEscapeClosesIt()
    {
        var player = new ScreenMatch().Start(m_Host).AwaitMove();
        m_Host.Tap(Key.Escape);
        m_Host.Step();

        // The clicks on the sliders are expected to leave both volumes at about 0.5. The toggle
        // turns the effects off, and their volume must be stored all the same.
        m_Host.Click("MusicSlider");
        m_Host.Click("SfxToggle");
        m_Host.Click("SfxSlider");
        m_Host.Tap(Key.Escape);
        m_Host.Run(0.5f);

        Assert.Null(PauseMenu.Instance);
        Assert.Equal(0, player.Game.history.GetNumTurns());
        var settings = User.Local!.gameSettings;
        Assert.Equal((true, false), (settings.music, settings.sfx));
        Assert.Equal(0.5f, settings.musicVolume, 0.01f);
        Assert.Equal(0.5f, settings.sfxVolume, 0.01f);
    }

    [Fact]
    public void ANewTurnClosesThePauseMenuFromUnderAMessage()
    {
        var player = new ScreenMatch().Start(m_Host).AwaitMove();
        player.PassTurn();
        // The pause menu is opened in the opponent's turn and then covered by a popup, so it is
        // not the top menu when the human's turn arrives. It must close while the popup stays on
        // top.
        PauseMenu.Show();
        var message = InfoPopup.ShowPopup("", "");

        player.AwaitMove();

        Assert.Null(PauseMenu.Instance);
        Assert.True(message.IsOnTop);
    }

    [Fact]
    public void AForfeitIsPlayedBeforeTheRoomIsLeftAndEndsOnTheMainMenu()
    {
        var player = new ScreenMatch().Start(m_Host).AwaitMove();
        // The session evaluates this condition at the moment the room is left, which is how the
        // order of forfeiting and leaving is caught.
        var session = new WitnessSession(() => player.Game.history.CountActions(0, ActionForfeitGame.TYPE_ID) > 0);
        MatchServices.Current.Session = session;
        player.PlayMove();

        m_Host.Click("PauseButton");
        m_Host.Click("Forfeit");
        m_Host.Run(0.5f);
        Assert.Null(m_Host.FindShown("Resume"));
        // Declining must bring back the pause menu, from which the forfeit is then chosen a second
        // time and confirmed.
        m_Host.Click("NoButton");
        m_Host.Run(0.5f);
        Assert.True(PauseMenu.Instance!.IsOnTop);
        m_Host.Click("Forfeit");
        m_Host.Run(0.5f);
        m_Host.Click("YesButton");
        m_Host.Run(3);

        // The value is null if the room was never left, and that fails here just as false does.
        Assert.True(session.WasForfeitedWhenLeft);
        Assert.Null(GameController.Instance.GetGame());
        Assert.IsType<MainMenu>(Assert.Single(MenuManager.Instance.OpenMenus));
        Assert.Empty(MenuManager.Instance.AnimationsOverlay.Node.Children);
    }

    [Fact]
    public void TheComputerTakesOverTheTurnOfAFriendWhoHasLeft()
    {
        using var server = new TestServer();
        server.Add(m_Host).WithMainScene();
        using var friendHost = server.Add(new TestHost(seed: 2)).WithMainScene();
        // The friend's multiplayer object has to be read while the friend's host is the current
        // one. After the Enter call below, the same expression gives the object of this test's own
        // host.
        var friend = AppController.Instance.Multiplayer;
        using var scope = m_Host.Enter();
        var session = AppController.Instance.Multiplayer;
        server.RunUntil(() => session.IsConnectedAndReady() && friend.IsConnectedAndReady());
        session.CreateRoom("1234", null, maxPlayers: 2);
        server.Run(1);
        // Joining runs inside the friend's host; when the block ends, this test's host is current
        // again.
        using (friendHost.Enter())
            friend.JoinGameCode("1234", null);
        server.Run(1);
        var player = new ScreenMatch
        {
            Seats = [EPlayerType.Human, EPlayerType.Remote],
            OpeningSeat = 1,
            Prepare = game => game.GameModifiers = game.GameModifiers with { Variation = EVariation.InviteFriend },
        }.Start(m_Host);

        server.Cut(friendHost);
        server.RunUntil(() => InfoPopup.Instance is not null);
        // One second before the limit the seat must still belong to the remote player.
        m_Host.Run(GameplayMenu.DC_TIMER - 1);
        Assert.Equal(GamePlayer.ELogicType.Remote, player.Enemy.logicType);
        m_Host.Click("OkButton");

        // Turns count from 0. The friend's opening turn 0 has been played by the computer, so the
        // human moves in turn 1.
        Assert.Equal(1, player.AwaitMove().Game.currentTurn);
        Assert.Equal(GamePlayer.ELogicType.AI, player.Enemy.logicType);
    }

    /// <summary>
    /// The headers keep to the big and the small board, as wide as the boards' places, and the fleet named is the one on the small
    /// board. They wear the colours of the side whose turn it is; the glow turns over while the player works on the own sea.
    /// </summary>
    [Fact]
    public void TheHeadersFollowTheBoardsAndWearTheColoursOfTheSideWhoseTurnItIs()
    {
        var player = new ScreenMatch().Start(m_Host);
        player.Human.Energy = 10;
        var view = player.AwaitMove().Game.UIGameView!.TurnView!.Node;
        var (turn, fleet) = (view.Find("Header")!, view.Find("FleetHeader")!);
        var (human, enemy) = (player.Human.UIGridView!, player.Enemy.UIGridView!);
        // The two colours of each side differ in opacity alone. The glow runs from blue[0] to
        // blue[1] in the human's turn, and from orange[0] to orange[1] in the enemy's.
        Color[] blue = [Palette.FirstPlayer.WithAlpha(0.45f), Palette.FirstPlayer.WithAlpha(0)];
        Color[] orange = [Palette.SecondPlayer.WithAlpha(0), Palette.SecondPlayer.WithAlpha(0.45f)];

        Check(enemy, human, blue[0], new(blue[0], blue[1]), "Your turn", "Your fleet");

        // A peek at the own fleet brings it to the big board in the middle of the turn; the small board then shows the enemy's.
        m_Host.Click("EyeButton");
        Check(human, enemy, blue[0], new(blue[0], blue[1]), "Your turn", "Enemy fleet");
        m_Host.Click("ClickShield");
        // A mine is laid on the own sea, so the own board comes to the front and the glow runs the
        // other way, from blue[1] to blue[0].
        player.Choose(EInterfaceAction.Mine);
        m_Host.Step();
        Check(human, enemy, blue[0], new(blue[1], blue[0]), "Your turn", "Enemy fleet");
        player.Cancel();
        player.PassTurn();
        m_Host.RunUntil(() => player.Game.UIGameView!.IsReady());
        Check(human, enemy, orange[1], new(orange[0], orange[1]), "Enemy turn", "Enemy fleet");

        // The place of a board, wherever it is, takes the header with it.
        human.m_CurrentGridPlaceholder!.AnchoredPosition += new Vector2(30, 0);
        // Moving the place does not by itself show that the headers follow, so they are updated by
        // hand before being compared again.
        player.Game.UIGameView!.TurnView!.UpdateHeaderPosition(enemy.m_CurrentGridPlaceholder!, human.m_CurrentGridPlaceholder, true);
        Check(human, enemy, orange[1], new(orange[0], orange[1]), "Enemy turn", "Enemy fleet");

        // Takes the boards by the size they should have now: the turn header is held against the
        // big one and the fleet header against the small one.
        void Check(UIGridView big, UIGridView small, Color fleetColour, Gradient glow, string turnText, string fleetText)
        {
            foreach (var (header, board) in new[] { (turn, big), (fleet, small) })
            {
                var place = board.m_CurrentGridPlaceholder!;
                // Just the horizontal position and the width are compared; the height is left out.
                Assert.Equal((place.AnchoredPosition.X, place.Size.X), (header.AnchoredPosition.X, header.Size.X));

                var rect = header.Rect;
                var outline = header.FindFirst<Polyline>()!;
                // The outline is a closed path of five points: from the bottom left up, across the
                // top, down the right side and back to the start.
                Assert.Equal([rect.Min, new(rect.Left, rect.Top), rect.Max, new(rect.Right, rect.Bottom), rect.Min], outline.Points);
                Assert.Equal(header.Size, outline.Node.Size);
            }

            Assert.Equal((fleetColour, glow), (fleet.Require<Shape>().Fill, turn.Find("Glow")!.Require<Shape>().Gradient));
            Assert.Equal((turnText, fleetText), (turn.FindFirst<Label>()!.Text, fleet.FindFirst<Label>()!.Text));
        }
    }

    /// <summary>Around a shared screen the seats keep their colours, so the controller of the second seat wears the second ones.</summary>
    [Fact]
    public void TheControllerOfTheSecondSeatWearsTheSecondColours()
    {
        var player = new ScreenMatch
        {
            ClientType = EClientType.LocalMultiplayerClient,
            Seats = [EPlayerType.Remote, EPlayerType.Human],
            OpeningSeat = 1,
        }.Start(m_Host).AwaitMove();

        var fleet = player.Game.UIGameView!.TurnView!.Node.Find("FleetHeader")!;
        // It is the human's own turn, which gives the first colours when the human has the first
        // seat. Here the seat decides, so the second ones are expected.
        Assert.Equal(Palette.SecondPlayer.WithAlpha(0.45f), fleet.Require<Shape>().Fill);
    }

    [Fact]
    public void TheSharedScreenShowsItsPlayersNamesAndOnlyTheAttackedBoard()
    {
        var game = new ScreenMatch
        {
            ClientType = EClientType.LocalMultiplayerHost,
            Seats = [EPlayerType.Remote, EPlayerType.Remote],
            Prepare = game => (game.players[0].playerdisplayName, game.players[1].playerdisplayName) = ("Ann Lee", "Bob Roy"),
        }.Start(m_Host).Game;
        // Both seats are remote, so there is no human move to await and the host is run for a
        // fixed time.
        m_Host.Run(8);

        Assert.Equal(["Ann Lee", "Bob Roy"], game.players.Select(player => player.playerdisplayName));
        Assert.Equal([false, true], game.players.Select(player => player.UIGridView!.canvas.Enabled));
    }

    /// <summary>
    /// A known name gives its figure as text. Null comes back for an ability that yields no figure,
    /// and for a name that stops before its last part, such as Ability.SV.
    /// </summary>
    [Theory]
    [InlineData("Ability.SV.Accuracy", "4")]
    [InlineData("Ability.BB.Range", "[2,2]")]
    [InlineData("Ability.TP.Accuracy", null)]
    [InlineData("Ability.SV", null)]
    public void TextParametersGiveTheHumansAbilityFigures(string name, string? expected)
    {
        // The match is started for its effect alone: the lookup below is given no game and has to
        // find the running one.
        new ScreenMatch().Start(m_Host);

        Assert.Equal(expected, new LocalizationUtils.AbilityLocalizationParameters().GetParameterValue(name));
    }

    [Fact]
    public void ALifeBarIsBuiltAfreshAndGivesUpItsLastLitSegmentsFirst()
    {
        var bar = new LifeBar().Under(Kit.Group("Frame").Sized(260).Under(m_Host.Scene));
        bar.Init(5, activeFrame: true, isOpponent: false);
        // The second Init must replace the segments of the first: 17 children are expected, not 5
        // + 17 = 22.
        bar.Init(17, activeFrame: true, isOpponent: false);
        bar.UpdateLife(5);

        Assert.Equal(17, bar.Node.Children.Count);
        // Of 17 segments, index 8 is the middle one, with eight on either side, so it has to lie
        // at the centre of the bar.
        Assert.Equal(0, bar.Segments[8].Node.LocalPosition.X, 0.01f);
        // With 5 lives the segments 0 to 4 are lit, and the last three come back from the end: 4,
        // 3, 2.
        Assert.Equal([bar.Segments[4], bar.Segments[3], bar.Segments[2]], bar.GetLastSegments(3));
    }

    private sealed class WitnessSession(Func<bool> isForfeited) : IMatchSession
    {
        public bool? WasForfeitedWhenLeft { get; private set; }

        public string? LocalUserId => null;

        /// <summary>
        /// The first call settles the answer, so leaving again after the forfeit cannot turn an
        /// early false into true.
        /// </summary>
        public void LeaveRoom() => WasForfeitedWhenLeft ??= isForfeited();
    }
}
