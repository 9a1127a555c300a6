/*
 * Works abilities through the match controls against the computer and then reads the game's
 * history to see what was really fired. A test usually calls Start, which builds the match, gives
 * the human energy and waits for the first move; it then chooses an ability, clicks or drags
 * cells, accepts, and looks the action up with Played. Boards that need spent or revealed cells
 * are arranged through the prepare callback. The other tests look at what the aiming shows and
 * sounds: previews, instructions, colours and ticks.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player;
using Norvane.View;
using Norvane.View.Grid;

namespace Norvane.Tests.Match;

/// <summary>Abilities worked with the pointer on the real screen, against the computer.</summary>
public sealed class AbilityAimingTests : IDisposable
{
    /// <summary>
    /// Given to the human at the start, and compared again after a cancelled or refused ability to
    /// show that nothing was paid.
    /// </summary>
    private const int PlentyOfEnergy = 40;

    private readonly TestHost m_Host = new();
    /// <summary>
    /// Set by Start, or by the test itself where it needs another client type; Sea, At, Played and
    /// CanAccept all go through it, so none of them works earlier.
    /// </summary>
    private MatchPlayer m_Player = null!;

    private Grid Sea => m_Player.Enemy.grid;

    /// <summary>The accept button is there exactly when it can be used: an aim that cannot be fired shows no greyed button.</summary>
    private bool CanAccept
    {
        get
        {
            var accept = m_Player.Controls.AcceptButton;
            // Reading the property is a check in itself: it fails the test if the button is
            // visible but dead, or live but hidden, so each look at CanAccept in a loop tests this
            // again.
            Assert.Equal(accept.Node.ActiveInHierarchy, accept.IsInteractable);
            return accept.IsInteractable;
        }
    }

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData("ENG", EInterfaceAction.Mine)]
    [InlineData("ENG", EInterfaceAction.Sonar)]
    [InlineData("ENG", EInterfaceAction.Bomb)]
    [InlineData("ENG", EInterfaceAction.Salvo)]
    [InlineData("IGN", EInterfaceAction.Bombardment)]
    [InlineData("VIK", EInterfaceAction.Archers)]
    [InlineData("NPL", EInterfaceAction.Projectiles)]
    [InlineData("ITA", EInterfaceAction.SurgicalStrike)]
    [InlineData("RYN", EInterfaceAction.Torpedo)]
    [InlineData("AAF", EInterfaceAction.AirStrike)]
    public void EachFleetAbilityIsAimedCancelledFiredAndSuffered(string commander, EInterfaceAction ability)
    {
        var id = TypeId(ability);
        Start(commander, "MaunsellForts");
        m_Player.PlayMove(cell => cell.ship is null);
        // A mine is laid on the human's own grid, so its previews are counted there; the other
        // abilities are aimed at the enemy's.
        var board = (ability == EInterfaceAction.Mine ? m_Player.Human : m_Player.Enemy).UIGridView!;
        var marks = CountPreviews(m_Player.AwaitMove().Enemy.UIGridView!);

        Aim();
        Assert.True(CountPreviews(board) > marks);
        Assert.False(board.IsSmallGridView());
        m_Player.Cancel();
        // Cancelling has to bring back the plain shot, leave the energy at 40 and, as the next
        // check shows, take every preview of the aim off the board.
        Assert.Equal((GamePlayer.EState.SingleShot, PlentyOfEnergy), (m_Player.AwaitMove().Human.state, m_Player.Human.Energy));
        Assert.Equal(marks, CountPreviews(board));

        Aim();
        m_Player.Accept();
        Assert.True(HasPlayed(m_Player.Human));
        Assert.False(m_Player.AwaitMove().Controls.GetButtonByAction(ability)!.Available);
        Assert.False(m_Player.Enemy.UIGridView!.IsSmallGridView());

        // Enough for this ability and nothing dearer, but for two of the core ones, since the computer waits for a choice.
        var allowance = Math.Max(m_Player.Enemy.FindAbility(id)!.cost, m_Player.Enemy.FindAbility(ActionSonar.TYPE_ID)!.cost);
        // The computer is set short by the turn's reward, so that it holds the allowance once the
        // reward is added: with an allowance of 8 and a reward of 1 it would be given 7. It
        // chooses its own moves, so the loop passes turns until the ability appears in the
        // history; twenty turns without it fail the check below.
        for (var turn = 0; turn < 20 && !HasPlayed(m_Player.Enemy); turn++)
        {
            m_Player.Enemy.Energy = allowance - ActionEndTurn.TurnEnergyReward;
            m_Player.PassTurn();
            m_Player.AwaitMove();
        }

        Assert.True(HasPlayed(m_Player.Enemy));
        if (ability == EInterfaceAction.Mine)
            RunOntoTheMine();

        void Aim()
        {
            m_Player.Choose(ability);
            // Four different cells are enough to fill a salvo's four slots, while an ability with
            // a single aim just follows the clicks. Cells already spent are left out, and the grid
            // is that of the board being aimed at, which for the mine is the human's.
            foreach (var cell in board.player!.grid.cellList.Where(cell => cell.IsAttackable()).Skip(30).Take(4))
                m_Player.Click(cell);
        }

        bool HasPlayed(GamePlayer player) => Played<GameAction>().Any(action => action.tid == id && action.pid == player.playerId);
    }

    /// <summary>
    /// Off the phone a mine takes the other player's colours. The phone dresses the line in the shooter's outline at every frame
    /// and leaves the colour index to its own mine look, so an index set meanwhile stays as it was.
    /// </summary>
    [Theory]
    [InlineData(EClientType.Standalone, 1, false)]
    [InlineData(EClientType.LocalMultiplayerClient, 0, true)]
    public void TheInstructionWearsTheShootersColoursAndAMineTheOtherOnes(EClientType device, int mineColours, bool phoneMineLook)
    {
        // Start has no parameter for the client type, so the match is built here and the energy
        // set by hand.
        m_Player = new ScreenMatch { Commander = "ENG", ClientType = device }.Start(m_Host);
        m_Player.Human.Energy = PlentyOfEnergy;
        var look = m_Player.AwaitMove().Controls.animator;
        var outline = m_Player.Controls.Node.SelfAndDescendants().Single(node => node.Name == "Instructions").Require<Label>();
        var shootersOutline = outline.OutlineColor;
        Assert.Equal((0, false), (look.PlayerIndex, look.LMPlayerInterfaceMine));

        m_Player.Choose(EInterfaceAction.Mine);
        m_Host.Step();
        Assert.Equal((mineColours, phoneMineLook), (look.PlayerIndex, look.LMPlayerInterfaceMine));
        // Off the phone the index is 1 and the outline must have changed; on the phone the index
        // stays 0 and so does the shooter's outline.
        Assert.Equal(mineColours == 0, outline.OutlineColor == shootersOutline);
        if (phoneMineLook)
        {
            (look.PlayerIndex, outline.OutlineColor) = (1, Color.White);
            // Both values were just overwritten. After one frame the outline is back but the index
            // is still 1, which shows that only the outline is rewritten at every frame.
            m_Host.Step();
            Assert.Equal((1, shootersOutline), (look.PlayerIndex, outline.OutlineColor));
        }

        m_Player.Cancel();
        m_Player.Choose(EInterfaceAction.Sonar);
        m_Host.Step();
        // On the phone the index was left at 1 above, so the 0 here proves that leaving the mine
        // for another ability resets it.
        Assert.Equal((0, false, shootersOutline), (look.PlayerIndex, look.LMPlayerInterfaceMine, outline.OutlineColor));
    }

    /// <summary>The panel's instructions give the figures of the fleet's data, in the colour of the player at this device.</summary>
    [Theory]
    [InlineData("ENG", EInterfaceAction.SingleShot, "Click a cell to <color=#5cabff>fire a shot</color>, or choose an ability.")]
    [InlineData("ENG", EInterfaceAction.Mine,
        "Click an empty cell of your own grid. If the enemy hits the mine, it fires <color=#5cabff>2 shots</color> back.")]
    [InlineData("ENG", EInterfaceAction.Bomb, "Click or drag to aim. Strikes <color=#5cabff>4 cells</color> in a 2x2 square.")]
    [InlineData("ENG", EInterfaceAction.Salvo, "Click <color=#5cabff>4 cells</color> to fire 4 shots at once. Click one again to deselect it.")]
    [InlineData("IGN", EInterfaceAction.Bombardment, "Click or drag to aim. Shells random cells in a <color=#5cabff>3x3 area</color>.")]
    [InlineData("VIK", EInterfaceAction.Archers,
        "Click or drag to aim. Strikes the <color=#5cabff>middle cell</color> and <color=#5cabff>4 more</color> around it.")]
    [InlineData("NPL", EInterfaceAction.Projectiles, "No need to aim. Strikes <color=#5cabff>6 random cells</color> anywhere on the grid.")]
    public void TheInstructionsGiveTheAbilitysFigures(string commander, EInterfaceAction action, string expected)
    {
        Start(commander);
        // The match opens in the single shot, so that case has nothing to choose.
        if (action != EInterfaceAction.SingleShot)
            m_Player.Choose(action);
        m_Host.Step();

        var label = m_Player.Controls.Node.SelfAndDescendants().Single(node => node.Name == "Instructions").Require<Label>();
        Assert.Equal(expected, label.Text);
    }

    /// <summary>
    /// Each move of the aim ticks, and each turn of it clicks; a click that changes nothing is silent. The cells are given as x*10+y.
    /// </summary>
    [Theory]
    [InlineData("ENG", EInterfaceAction.Bomb, new[] { 55, 55, 66 }, 2, 0)]
    [InlineData("ENG", EInterfaceAction.Salvo, new[] { 0, 10, 0 }, 2, 0)]
    [InlineData("ITA", EInterfaceAction.SurgicalStrike, new[] { 55, 55, 66 }, 2, 0)]
    [InlineData("IGN", EInterfaceAction.Bombardment, new[] { 55, 55, 66 }, 2, 0)]
    [InlineData("VIK", EInterfaceAction.Archers, new[] { 55, 55, 66 }, 2, 0)]
    [InlineData("RYN", EInterfaceAction.Torpedo, new[] { 5, 0, 0, 55 }, 2, 1)]
    [InlineData("AAF", EInterfaceAction.AirStrike, new[] { 0, 0 }, 0, 2)]
    public void AMovedAimTicksAndATurnedOneClicks(string commander, EInterfaceAction ability, int[] cells, int ticks, int clicks)
    {
        m_Host.WithMainScene(new LaunchOptions { Debug = true }).Step(3);
        Start(commander).Choose(ability);
        // The sounds are counted from the log, so those of the start and of choosing the ability
        // are dropped first.
        m_Host.ClearLog();

        foreach (var cell in cells)
            m_Player.Click(At(cell / 10, cell % 10));

        // A move of the aim is heard as SoundButtonGeneralPress and a turn as SoundCarouselTicker.
        // For the torpedo, 5 and 0 move it to (0, 5) and (0, 0), the second 0 turns it, and 55
        // lies inside the board and is silent: two ticks and one click.
        Assert.Equal((ticks, clicks), (Heard(EAudioFile.SoundButtonGeneralPress), Heard(EAudioFile.SoundCarouselTicker)));
        m_Player.Cancel();

        // The colon and space before the name make it match as a whole, so a sound whose longer
        // name ends the same way is not counted.
        int Heard(EAudioFile sound) => m_Host.Log.Count(entry => entry.Message.EndsWith($": {sound}", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBombStaysWhereItsWholeAreaIsOnTheBoard()
    {
        Start("ENG").Choose(EInterfaceAction.Bomb);

        // The bomb covers its target and the next column and row, so a target at x = 9 would reach
        // column 10. The drag to (9, 3) therefore stops at (8, 3), covering columns 8 and 9.
        m_Player.Drag(At(5, 3), At(9, 3));
        m_Player.Accept();

        Assert.Equal(new Coord(8, 3), Played<ActionBomb>().Single().m_TargetCoord);
    }

    [Fact]
    public void TheBombardmentMayOverhangTheBoardButNotLieOverSpentCellsOnly()
    {
        Start("IGN", prepare: game => Spend(game.players[1].grid, cell => cell.id is { x: >= 8, y: >= 8 }))
            .Choose(EInterfaceAction.Bombardment);

        // Around (9, 9) the 3x3 area has just four cells on the board, columns and rows 8 and 9,
        // and all of them were spent in advance, so there is nothing to fire at.
        m_Player.Click(At(9, 9));
        Assert.False(CanAccept);
        m_Player.Click(At(9, 0));
        m_Player.Accept();

        // Around (9, 0) the area also keeps four cells on the board, this time open. The shells
        // fall in random order, so the targets are sorted before they are compared.
        Assert.Equal([new(8, 0), new(9, 0), new(8, 1), new(9, 1)], Played<ActionBombardment>().Single().m_TargetCoords.Order());
    }

    [Fact]
    public void TheAirStrikeStartsOnAnOpenLineTurnsOnAClickAndOnlyMovesOnADrag()
    {
        Start("AAF", prepare: game => Spend(game.players[1].grid, cell => cell.id.y == 0)).Choose(EInterfaceAction.AirStrike);
        Assert.True(CanAccept);

        // This moves the line onto row 0, which is spent throughout. The second click on the same
        // cell turns it into column 3, which is open below the first row.
        m_Player.Click(At(3, 0));
        Assert.False(CanAccept);
        m_Player.Click(At(3, 0));
        // The drag begins on the line itself, where a click could turn it, but it must only carry
        // the column from 3 to 4.
        m_Player.Drag(At(3, 5), At(4, 5));
        m_Player.Accept();

        var strike = Played<ActionAirStrike>().Single();
        Assert.Equal((4, false), (strike.m_TargetCoord.x, strike.m_Horizontal));
    }

    /// <summary>Each new aim lays the line on the first row that still has an open cell, however far down the board it is.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void TheAirStrikeIsFirstLaidOnTheTopmostOpenRow(int spentRows)
    {
        // With 0 no cell is spent and the line lies on row 0; with 9 just the last row is open.
        Start("AAF", prepare: game => Spend(game.players[1].grid, cell => cell.id.y < spentRows)).Choose(EInterfaceAction.AirStrike);

        m_Player.Accept();

        var strike = Played<ActionAirStrike>().Single();
        Assert.Equal((spentRows, true), (strike.m_TargetCoord.y, strike.m_Horizontal));
    }

    [Theory]
    [InlineData(0, 0, 1, 0, 1)]
    [InlineData(0, 0, 2, 1, 0)]
    [InlineData(9, 4, 2, -1, 0)]
    public void AClickOnTheTorpedosCellTurnsItToTheNextWayIn(int x, int y, int clicks, int towardX, int towardY)
    {
        // From the corner (0, 0) there are two ways in, down with (0, 1) and right with (1, 0),
        // and the second click passes from one to the other. From (9, 4) on the right edge the
        // only way in is (-1, 0), so a second click changes nothing.
        Start("RYN").Choose(EInterfaceAction.Torpedo);

        for (var i = 0; i < clicks; i++)
            m_Player.Click(At(x, y));
        // A torpedo enters from the edge, so a click inside the board must leave both its cell and
        // its direction alone.
        m_Player.Click(At(5, 5));
        m_Player.Accept();

        var torpedo = Played<ActionTorpedo>().Single();
        Assert.Equal((new Coord(x, y), new Coord(towardX, towardY)), (torpedo.m_TargetCoord, torpedo.m_Direction));
    }

    [Fact]
    public void ASalvoFillsTheFirstFreeSlotAndWaitsUntilAllAreFull()
    {
        Start("ENG").Choose(EInterfaceAction.Salvo);

        // The cells 0 to 3 fill the four slots, 4 finds none free and is ignored, and the second
        // click on 0 empties the first slot, so the salvo cannot be fired.
        foreach (var x in (int[])[0, 1, 2, 3, 4, 0])
            m_Player.Click(At(x, 0));
        Assert.False(CanAccept);
        m_Host.MovePointer(MatchPlayer.PointOf(At(7, 0)));
        // The key picks the cell under the pointer, as a click would. Cell 7 goes into the emptied
        // first slot, not to the end, hence the order 7, 1, 2, 3.
        m_Host.Tap(Key.V);
        m_Player.Accept();

        Assert.Equal([7, 1, 2, 3], Played<ActionSalvo>().Single().m_TargetCoords.Select(target => target.x));
    }

    [Theory]
    [InlineData(EInterfaceAction.Radar)]
    [InlineData(EInterfaceAction.Shield)]
    [InlineData(EInterfaceAction.Corvus)]
    [InlineData(EInterfaceAction.Jammer)]
    [InlineData(EInterfaceAction.GuidedProjectiles)]
    [InlineData(EInterfaceAction.NearMissDetector)]
    [InlineData(EInterfaceAction.Decoy)]
    public void AnAbilityThatNoFleetCarriesOffersOnlyWhatItsActionAccepts(EInterfaceAction ability)
    {
        Start("ENG", prepare: game =>
        {
            // One compartment on each side is marked as found by radar, so that abilities needing
            // a revealed cell have one on whichever board they use.
            foreach (var player in game.players)
                player.fleet[0][0].state = ShipCompartment.State.RADAR;
        });
        TestFleets.Arm(m_Player.Human, TypeId(ability), cost: 1, accuracy: 1);
        // A hit and then a miss are played first, so that the enemy's grid holds both before the
        // ability is used.
        m_Player.PlayMove(cell => cell.ship == m_Player.Enemy.fleet[4]);
        m_Player.PlayMove(cell => cell.ship is null);

        m_Player.AwaitMove().Controls.OnActionPressed(ability.ToString());
        var board = (m_Player.AwaitMove().Human.Logic!.ShowOwnGrid() ? m_Player.Human : m_Player.Enemy).grid;
        var revealed = board[board.player.fleet[0][0].GetGridCoord()]!;
        // The revealed cell is tried first and then the grid in order. The button is looked at
        // before each click, so an ability that needs no aim gets none, and clicking stops at the
        // first aim its action accepts.
        foreach (var cell in board.cellList.Prepend(revealed).TakeWhile(_ => !CanAccept))
            m_Player.Click(cell);
        m_Player.Accept();

        Assert.Contains(Played<GameAction>(), action => action.tid == TypeId(ability));
    }

    [Fact]
    public void ARadarDrawnUnderAShieldIsRefusedAndEachAcceptDrawsAgain()
    {
        Start("ENG");
        TestFleets.Arm(m_Player.Human, ActionRadar.TYPE_ID, cost: 1, accuracy: 1);
        Cell[] fleet = [.. Sea.cellList.Where(cell => cell.ship is not null)];
        Array.ForEach(fleet, cell => cell.state = Cell.State.SHIELD);

        m_Player.Controls.OnActionPressed(nameof(EInterfaceAction.Radar));
        // Accept is offered although every ship cell is shielded, because the cell is drawn only
        // on accepting. The refusal then leaves the player aiming and the energy unspent.
        Assert.True(m_Player.AwaitMove().Human.state == GamePlayer.EState.Radar && CanAccept);
        m_Player.Accept();
        Assert.Equal((GamePlayer.EState.Radar, PlentyOfEnergy), (m_Player.AwaitMove().Human.state, m_Player.Human.Energy));

        var open = fleet[^1];
        open.state = Cell.State.UNATTACKED;
        // Each accept draws anew and a shielded draw is refused, so it may take several until the
        // one open cell comes up; the limit keeps a radar that never fires from looping for ever.
        for (var accepts = 0; accepts < 100 && !Played<ActionRadar>().Any(); accepts++)
            m_Player.Accept();
        Assert.Equal(open.id, Played<ActionRadar>().Single().m_TargetCoord);
    }

    private static string TypeId(EInterfaceAction ability) => PlayerLogic.StateToActionTypeId(PlayerLogic.InterfaceActionToState(ability));

    /// <summary>
    /// Relies on the order of GridAttachmentType: PREVIEW_TYPE and everything after it count as
    /// previews, so a lasting mark must be declared before it.
    /// </summary>
    private static int CountPreviews(UIGridView board) =>
        board.attachments.Count(mark => mark.attachmentType >= GridAttachmentType.PREVIEW_TYPE);

    /// <summary>
    /// The cells are picked while others are being attacked, so the condition should rest on
    /// something an attack leaves alone, such as the coordinates used here.
    /// </summary>
    private static void Spend(Grid grid, Func<Cell, bool> which)
    {
        foreach (var cell in grid.cellList.Where(which))
            cell.Attack();
    }

    /// <summary>
    /// Both sides get the same commander, so the computer owns the ability under test as well. The
    /// returned player is already waiting for a move, which lets callers chain Choose.
    /// </summary>
    private MatchPlayer Start(string commander, string arena = "BalticSeaClassic", Action<Game>? prepare = null)
    {
        m_Player = new ScreenMatch { Commander = commander, OpponentCommander = commander, Arena = arena, Prepare = prepare }.Start(m_Host);
        m_Player.Human.Energy = PlentyOfEnergy;
        return m_Player.AwaitMove();
    }

    private Cell At(int x, int y) => Sea[new Coord(x, y)]!;

    /// <summary>
    /// Looks through both players' turns, so Single also demands that the computer has not played
    /// the same kind of action; compare the pid where the side matters.
    /// </summary>
    private IEnumerable<T> Played<T>() => m_Player.Game.history.History.SelectMany(turn => turn.actions).OfType<T>();

    /// <summary>
    /// Needs a mine already laid by the computer. The human fires at it, and after the
    /// counter-shots the turn must still be the human's to end, with the enemy's board at full
    /// size.
    /// </summary>
    private void RunOntoTheMine()
    {
        m_Player.PlayMove(cell => cell.state == Cell.State.MINE);
        Assert.NotEmpty(Played<ActionTriggerMine>());
        Assert.True(m_Player.AwaitMove().Controls.EndTurnButtonShowing);
        Assert.False(m_Player.Enemy.UIGridView!.IsSmallGridView());
    }
}
