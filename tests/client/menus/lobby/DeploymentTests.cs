/*
 * Drives the fleet deployment screen with pointer and keys and checks where the ships land, when
 * the player may be ready and what reaches the match. The constructor walks the solo road to the
 * screen and lines the fleet up, so the tests can name squares by fixed coordinates. At turns a
 * board square into a screen point for the input, and CellsOf turns a ship back into squares for
 * the assertions. A test that calls Setup again must call LineUp again too, or read the ships'
 * positions, before it relies on where they stand.
 */
using Norvane.Data;
using Norvane.UI.MenuSystem;
using Norvane.View;
using Norvane.View.Deploy;

namespace Norvane.Tests.Menus;

public sealed class DeploymentTests : FrontEndTest
{
    private readonly FleetDeploymentMenu m_Screen;

    /// <summary>The five straight ships stand upright in the first five columns, the longest first.</summary>
    public DeploymentTests()
    {
        m_Screen = new SoloRoad { Mode = EGameMode.Classic }.ToDeployment(Host);
        LineUp();
    }

    private FleetPlacement Placement => m_Screen.Placement!;

    private bool CanReady => Host.FindShown("ReadyButton")!.Require<Button>().Interactable;

    [Fact]
    public void A_drag_moves_a_ship_by_the_square_that_was_grabbed_and_the_match_gets_it_there()
    {
        Host.Drag(At(4, 1), At(8, 7));
        // The grab was on the ship's second square, so that square lands on (8,7) and the first
        // one above it on (8,6).
        Assert.Equal("(8,6) (8,7)", CellsOf(4));

        Host.Click("ReadyButton");
        var grid = GameController.Instance.GetGame()!.players[0].grid;
        Assert.Equal((2, null), (grid[new Coord(8, 6)]!.ship?.compartmentList.Length, grid[new Coord(4, 0)]!.ship));
    }

    [Fact]
    public void The_match_screen_is_built_over_frames_under_the_fleet_which_takes_no_input_until_the_match_starts()
    {
        Host.Drag(At(4, 1), At(8, 7));
        // Ship rectangles and button centres are read before Ready is clicked; the loop below
        // compares against them and goes on pressing at the same points.
        var ships = Placement.Ships.Select(ship => ship.Node).ToList();
        var placed = ships.Select(ship => ship.WorldRect).ToList();
        var (shuffle, ready) = (Host.FindShown("ShuffleButton")!.WorldRect.Center, Host.FindShown("ReadyButton")!.WorldRect.Center);
        Host.Click("ReadyButton");
        var game = GameController.Instance.GetGame()!;

        // A player who goes on clicking, pressing keys and dragging, one of these on each frame.
        var input = Host.Engine.Input;
        Action[] player =
        [
            () => Press(shuffle),
            () => input.SetButton(PointerButton.Primary, down: false),
            () => Press(ready),
            () => input.SetButton(PointerButton.Primary, down: false),
            () => input.SetKey(Key.Enter, down: true),
            () => input.SetKey(Key.Enter, down: false),
            () => Press(At(8, 7)),
            () => input.MovePointer(At(2, 7)),
            () => input.SetButton(PointerButton.Primary, down: false),
        ];
        void Press(Vector2 point)
        {
            input.MovePointer(point);
            input.SetButton(PointerButton.Primary, down: true);
        }

        // Each frame: whether the fleet still shows as it was placed, the boards and the views are in place, and the match has begun.
        List<(bool Fleet, bool Boards, bool Views, bool Started)> frames = [];
        // The loop ends with the frame on which the match begins, or after 30, so that a match
        // that never starts fails an assertion instead of hanging.
        for (var frame = 0; frame < 30 && !game.m_Started; frame++)
        {
            player[frame % player.Length]();
            Host.Step();
            var fleet = ships.All(DrawOrder.IsShown) && ships.Select(ship => ship.WorldRect).SequenceEqual(placed)
                && FadeGroup.AlphaOf(m_Screen.Node) == 1;
            frames.Add((fleet, game.players[1].UIGridView is not null, game.UIGameView?.OffenseGridView is not null, game.m_Started));
        }

        var (boards, views) = (frames.FindIndex(frame => frame.Boards), frames.FindIndex(frame => frame.Views));
        // The last frame alone may show the fleet gone and the match started, with boards and
        // views already there. A gap between the two would leave a different last entry.
        Assert.True(frames is [.., (false, true, true, true)], $"The match did not start as the fleet went: {string.Join(' ', frames)}");
        Assert.InRange(frames.Count, 5, 15);
        Assert.All(frames[..^1], frame => Assert.True(frame is (true, _, _, false), $"{frame}"));
        // The boards must come after the first frame, the views on a later frame than the boards,
        // and the start later still, which shows that the work is spread out. FindIndex gives -1
        // for a stage that never came, and that fails here too.
        Assert.True(0 < boards && boards < views && views < frames.Count - 1, string.Join(' ', frames));

        var grid = game.players[0].grid;
        Assert.Equal((2, null), (grid[new Coord(8, 6)]!.ship?.compartmentList.Length, grid[new Coord(4, 0)]!.ship));
        Assert.Same(game, GameController.Instance.GetGame());
        Assert.Equal("(MainMenu) (GameModesMenu) (ArenaSelectionMenu) (HeadToHeadMenu) (FleetDeploymentMenu) GameplayMenu", Stack);
    }

    [Fact]
    public void A_click_turns_a_ship_about_the_clicked_square_even_if_the_hand_shakes()
    {
        Host.Drag(At(4, 0), At(7, 5));
        List<string> seen = [];
        for (var click = 0; click < 4; click++)
        {
            // Press and release lie 6 units apart on each axis, yet this must count as a click and
            // turn the ship, not as a drag.
            Host.Drag(At(7, 6), At(7, 6) + new Vector2(6, 6));
            seen.Add(CellsOf(4));
        }

        // Square (7,6) is in every pair because the ship turns about it, and the fourth turn
        // brings back the squares it began on.
        Assert.Equal(["(7,6) (8,6)", "(7,6) (7,7)", "(6,6) (7,6)", "(7,5) (7,6)"], seen);
    }

    [Fact]
    public void A_ship_that_is_dragged_off_the_board_stays_on_its_last_square()
    {
        Host.Drag(At(4, 0), At(9, 0) + new Vector2(300, 0), frames: 30);

        Assert.Equal("(9,0) (9,1)", CellsOf(4));
        Assert.True(CanReady);
    }

    /// <summary>
    /// Ship 4 is two squares long. At (3,0) it lies on ship 3, so both are marked; at (7,9) its
    /// second square would fall below the last row, so it alone is marked.
    /// </summary>
    [Theory]
    [InlineData(3, 0, new[] { 3, 4 })]
    [InlineData(7, 9, new[] { 4 })]
    public void Ships_that_overlap_or_overhang_are_marked_and_keep_the_match_from_starting(int x, int y, int[] marked)
    {
        Host.Drag(At(4, 0), At(x, y));
        Host.Tap(Key.Enter);
        Host.Tap(Key.Enter);

        Assert.Equal(marked, Placement.Ships.Where(ship => ship.isInvalid).Select(ship => ship.index));
        Assert.True(m_Screen.IsOnTop && !CanReady);

        Host.Click("ShuffleButton");
        Assert.True(CanReady);
    }

    [Fact]
    public void Ships_cannot_be_moved_through_the_pause_screen_and_giving_up_there_counts_for_nothing()
    {
        Host.Click("PauseButton");
        Host.Drag(At(0, 0), At(0, 5));
        Assert.StartsWith("(0,0)", CellsOf(0));

        GameController.Instance.ForfeitGame();
        Settle();
        Assert.Equal(("MainMenu", null), (Stack, GameController.Instance.GetGame()));
    }

    [Fact]
    public void With_slots_a_ship_can_be_taken_off_the_board_and_brought_back()
    {
        m_Screen.classicRearrange = false;
        m_Screen.Setup();
        Host.Step(2);
        // Setup has dealt the board anew and LineUp is not called here, so the drag starts from
        // the ship's own location.
        var (ship, slots) = (Placement.Ships[0], m_Screen.Node.FindFirst<UIPlayerDeployView>()!);

        Host.Drag(At(ship.location.x, ship.location.y), new Vector2(200, 800));
        Assert.Equal((4, false, false), (Placement.PlacedCount, ship.isVisible, CanReady));

        Host.Click(slots[0]);
        Assert.True(CanReady);

        // A slot works both ways: slot 0 brought its missing ship back, while slot 1 belongs to a
        // ship on the board and takes it off, leaving 4 of 5.
        Host.Click(slots[1]);
        Assert.Equal("4/5", Host.FindShown("DeployedShips")!.Require<Label>().PlainText);
    }

    [Fact]
    public void With_slots_a_ship_taken_out_of_an_overlap_can_still_be_brought_back()
    {
        m_Screen.classicRearrange = false;
        m_Screen.Setup();
        Host.Step(2);
        LineUp();
        var slots = m_Screen.Node.FindFirst<UIPlayerDeployView>()!;

        Host.Drag(At(4, 0), At(3, 0));
        // Ships 3 and 4 both cover (3,0) now. The one lifted must be ship 4, since the click on
        // slot 4 below could not complete the fleet otherwise.
        Host.Drag(At(3, 0), new Vector2(200, 800));
        Assert.Equal((4, true, false), (Placement.PlacedCount, Placement.IsValid, CanReady));

        Host.Click(slots[4]);
        Assert.True(CanReady);
    }

    /// <summary>
    /// A draw is a position among the slots still left, not a slot number. With 7 offered, draw 5
    /// takes slot 5 and leaves 0, 1, 2, 3, 4, 6; a second draw of 5 then takes slot 6, and 4, 3, 2
    /// take the slots of those numbers.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 4, 0, 0, 0, 0 }, new[] { 4, 0, 1, 2, 3 })]
    [InlineData(7, new[] { 6, 0, 0, 0, 0 }, new[] { 6, 0, 1, 2, 3 })]
    [InlineData(7, new[] { 5, 5, 4, 3, 2 }, new[] { 5, 6, 4, 3, 2 })]
    [InlineData(3, new[] { 1, 0, 0 }, new[] { 1, 0, 2 })]
    public void Each_dealt_ship_is_drawn_from_those_still_in_the_slots(int offered, int[] draws, int[] dealt)
    {
        var random = new ScriptedRandom(draws);
        var match = Host.Engine.MatchRandom;
        Host.Engine.MatchRandom = random;
        try
        {
            Assert.Equal(dealt, FleetPlacement.DrawFleet(offered));
        }
        finally
        {
            Host.Engine.MatchRandom = match;
        }

        // Each range must be one shorter than the last, such as (0,7), (0,6), (0,5), because a
        // dealt ship leaves the slots.
        Assert.Equal(draws.Select((_, drawn) => (0, offered - drawn)), random.Asked);
    }

    private void LineUp()
    {
        foreach (var ship in Placement.Ships)
        {
            // Rotation comes first, because the move below sets only where the lowest-numbered
            // compartment goes. Ship 4 then covers (4,0) and (4,1).
            while (ship.rotation != Coord.Rotation.R0)
                Placement.Turn(ship, default);
            Placement.MoveTo(ship, ship.shipDesc.compartments.Min(compartment => compartment.id), new Coord(ship.index, 0));
        }
    }

    private Vector2 At(int x, int y) => m_Screen.Node.FindFirst<UIGridView>()!.GetWorldPositionForCoordinate(new Coord(x, y));

    /// <summary>
    /// The squares are sorted, so the text depends on which squares are covered and not on which
    /// way the ship points.
    /// </summary>
    private string CellsOf(int index) =>
        string.Join(' ', Placement.Ships[index].CreateTempShip(index).compartmentList.Select(square => square.GetGridCoord()).Order());

    /// <summary>Gives the numbers it is handed, from the bottom of each range, and notes the ranges asked for.</summary>
    private sealed class ScriptedRandom(int[] draws) : RandomSource(seed: 0)
    {
        private readonly Queue<int> m_Draws = new(draws);

        public List<(int Min, int Max)> Asked { get; } = [];

        public override int Range(int min, int max)
        {
            Asked.Add((min, max));
            // Dequeue throws once the script is used up, so code that draws more often than
            // expected fails at that call.
            return min + m_Draws.Dequeue();
        }
    }
}
