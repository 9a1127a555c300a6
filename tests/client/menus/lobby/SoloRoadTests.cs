/*
 * Walks the road from the main menu to a solo match and checks that choices, focus, sounds and the
 * way back hold at each step. SoloRoad makes the ordinary choices, while OpenPosingLobby opens a
 * lobby against a computer that acts like a human opponent. That act runs on a timer and draws
 * random numbers, so some tests put Drawing in place of the random source to fix its course. Tests
 * that leave early then let more time pass than the act or the count down needs, to show that
 * nothing goes on behind.
 */
using Norvane.Data;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Tests.Menus;

public sealed class SoloRoadTests : FrontEndTest
{
    private static User User => AppController.Instance.User;

    /// <summary>
    /// The arena gets the suffix Classic if either the mode or the grid is classic, but the fleet
    /// gets _CLA only from the mode. Commanders on a classic grid thus gives ColossusBayClassic
    /// with RYN, while the user's stored choices keep the plain names.
    /// </summary>
    [Theory]
    [InlineData(EGameMode.Commanders, false, EAIDifficulty.Hard, "ColossusBay", "RYN")]
    [InlineData(EGameMode.Commanders, true, EAIDifficulty.Normal, "ColossusBayClassic", "RYN")]
    [InlineData(EGameMode.Classic, false, EAIDifficulty.Easy, "ColossusBayClassic", "RYN_CLA")]
    public void What_is_chosen_on_the_way_is_what_is_played(
        EGameMode mode, bool classicGrid, EAIDifficulty level, string arena, string fleet)
    {
        var player = new SoloRoad { Mode = mode, ClassicGrid = classicGrid, Difficulty = level, Arena = "ColossusBay", Commander = "RYN" }
            .ToMatch(Host).AwaitMove();

        Assert.Equal((arena, fleet, (int)level), (player.Game.arenaId, player.Human.fleetDescId, player.Game.GameModifiers.AIDiff));
        // Ships that overlapped or hung over the edge would fill fewer squares than the fleet has
        // compartments.
        Assert.Equal(player.Human.GetNumCompartments(), player.Human.grid.cellList.Count(cell => cell.ship is not null));
        Assert.Equal((5, GamePlayer.ELogicType.AI), (player.Human.fleet.Length, player.Enemy.logicType));
        Assert.NotEqual(CommanderIds.Default, player.Enemy.commanderId);
        Assert.Equal(("RYN", "ColossusBay"), (User.equipedCommanderId, User.equipedArenaId));
    }

    [Fact]
    public void Without_a_difficulty_chosen_the_lobby_focuses_the_middle_one()
    {
        var lobby = new SoloRoad().ToLobby(Host);
        // Inactive objects are searched too, so that the toggles are found and switched off before
        // the lobby shows them.
        foreach (var toggle in lobby.Node.FindFirst<ToggleGroup>(includeInactive: true)!.Node.FindAll<Toggle>(includeInactive: true))
            toggle.IsOn = false;

        Host.Click("ReadyButton");
        Assert.Equal((HeadToHeadMenu.State.Standby, "Normal"), (lobby.CurrentState, lobby.GetFocusObject()?.Name));
    }

    [Fact]
    public void The_keyboard_alone_leads_into_a_match_one_step_for_each_press()
    {
        new SoloRoad().ToArenas(Host);
        // The arena screen takes two confirmations, one for each of its steps, before the lobby
        // opens.
        Tap(Key.Left, Key.Right, Key.Enter, Key.Left, Key.Enter);
        Assert.True(HeadToHeadMenu.Instance?.IsOnTop);

        Host.Engine.Logs.MinimumLevel = LogLevel.Info;
        Host.ClearLog();
        // The first pair chooses the commander, IGN. The second moves from the focused Normal to
        // Hard and confirms it, which leads out of the lobby.
        Tap(Key.Right, Key.Enter, Key.Right, Key.Enter);
        Assert.True(FleetDeploymentMenu.Instance?.IsOnTop);

        // A move ticks, and the confirm key sounds as a confirmation, whichever of the lobby's buttons it works.
        string[] step = ["SoundButtonGeneralPress", "SoundButtonConfirmationPress"];
        Assert.Equal([.. step, .. step], ButtonSounds(Host));

        Tap(Key.Enter);
        var game = GameController.Instance.GetGame()!;
        Assert.True(game.m_Started);
        Assert.Equal(("MaunsellFortsClassic", "IGN"), (game.arenaId, game.players[0].commanderId));
        Assert.Equal((int)EAIDifficulty.Hard, game.GameModifiers.AIDiff);
    }

    [Fact]
    public void Back_undoes_one_step_at_a_time()
    {
        var lobby = new SoloRoad { Arena = "BalticSea" }.ToLobby(Host);
        Host.Click("ReadyButton");
        // Ready had only moved the lobby on to the difficulty, so this Back stays in the lobby.
        // The next one leaves it and must be confirmed.
        Host.Click("BackButton");
        Assert.Equal(HeadToHeadMenu.State.SelectingCommander, lobby.CurrentState);

        Host.Click("BackButton");
        Host.Click("YesButton");
        var arenas = Host.AwaitScreen<ArenaSelectionMenu>();
        Assert.Equal(ArenaSelectionMenu.EState.SelectArena, arenas.State);

        Host.Pick("DoverCliffs");
        Host.Click("SelectButton");
        // Select went on to the second step of the same screen, so Back returns to its first step
        // and only another Back reaches the modes.
        Host.Click("BackButton");
        Assert.True(arenas is { IsOnTop: true, State: ArenaSelectionMenu.EState.SelectArena });

        Host.Click("BackButton");
        Host.AwaitScreen<GameModesMenu>();
    }

    /// <summary>
    /// ENG is the commander the user starts with. AAF is picked last in both cases but not
    /// equipped, so it must not appear.
    /// </summary>
    [Theory]
    [InlineData(true, "VIK")]
    [InlineData(false, "ENG")]
    public void The_main_menu_shows_the_commander_who_was_appointed_not_one_merely_looked_at(bool appoints, string id)
    {
        Host.Click("CommanderSelectButton");
        Host.AwaitScreen<CommanderSelectionMenu>();
        Host.Pick("VIK");
        if (appoints)
            Host.Click("EquipButton");
        Host.Pick("AAF");
        Host.Click("BackButton");
        Host.AwaitScreen<MainMenu>();

        Assert.Equal(id, User.equipedCommanderId);
        Assert.Equal(Utils.GetTranslation(CommanderIds.NameTerm(id)), Host.FindShown("CommanderSelectButton")!.FindFirst<Label>()!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_posing_computer_plays_the_commander_it_showed_last_whoever_is_ready_first(bool playerIsFirst)
    {
        var args = OpenPosingLobby();
        var shown = Host.FindShown("Opponent/CommanderDetails")!.Require<CommanderDetails>();
        // In this case the computer is ready before the player; otherwise the player's click comes
        // first, while the act is still going on.
        if (!playerIsFirst)
            Host.RunUntil(() => Host.FindShown("Opponent/ReadyMark") is not null);
        Host.Click("ReadyButton");
        var deployment = Host.AwaitScreen<FleetDeploymentMenu>();
        Host.Click("ReadyButton");
        Assert.True(deployment.IsCountingDown);

        // Neither key may call the start off.
        Host.Run(0.6f);
        Host.Tap(Key.Enter);
        Host.Tap(Key.Escape);
        Host.RunUntil(() => args.Game!.m_Started, seconds: 1.5f);

        var computer = args.Game!.players[1];
        Assert.Equal((Game.PlayerTwoId, shown.CurrentCommander), (computer.playerId, computer.commanderId));
        Assert.Equal(GamePlayer.ELogicType.AI, computer.logicType);
        // The 45 seconds come from the TurnTime set in OpenPosingLobby. No difficulty is asked for
        // against a posing computer, and Normal is what the match gets.
        Assert.Equal((45f, (int)EAIDifficulty.Normal), (args.Game.matchTimer.maxTime, args.Game.GameModifiers.AIDiff));
    }

    [Fact]
    public void The_count_down_counts_its_first_frame_and_shows_each_digit_once()
    {
        OpenPosingLobby();
        Host.Click("ReadyButton");
        var deployment = Host.AwaitScreen<FleetDeploymentMenu>();
        Host.Leap(0.5f);

        deployment.OnReadyClicked();
        List<string?> seen = [];
        // The digit is read before each leap of half a second: 3 at 0, 2 at 0.5, 1 at 1, and at
        // 1.5 the match screen is on top and the loop ends. A first frame left uncounted would
        // show 3 twice.
        for (var frame = 0; frame < 6 && deployment.IsOnTop; frame++, Host.Leap(0.5f))
            seen.Add(Host.FindShown("Countdown/Digit")?.Require<Label>().Text);

        Assert.Equal(["3", "2", "1"], seen);
        Assert.IsType<GameplayMenu>(Menus.GetTopMenu());
    }

    [Fact]
    public void Leaving_a_posing_computer_ends_its_act_and_the_count_down()
    {
        OpenPosingLobby();
        Host.Click("BackButton");
        Host.Click("YesButton");
        // Nine seconds outlast the longest act, which ends at 7.5, so a routine still running
        // would show itself.
        Host.Run(9);
        Assert.Equal("MainMenu", Stack);

        OpenPosingLobby();
        Host.Click("ReadyButton");
        Host.AwaitScreen<FleetDeploymentMenu>();
        Host.Click("ReadyButton");
        Menus.ResetToMainMenu();
        Host.Run(3);
        Assert.Equal(("MainMenu", null), (Stack, GameController.Instance.GetGame()));
    }

    /// <summary>
    /// A draw of 0 or 1 gives one choice, 2 gives two and 3 gives three. The part within picks the
    /// shortest or longest wait: 1 to 3 seconds between choices, 0.5 to 1.5 before ready. With 3
    /// and 1 the choices fall at 0, 3 and 6, and ready at 6 + 1.5 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, "choice at 0, ready at 0.5")]
    [InlineData(1, 1f, "choice at 0, ready at 1.5")]
    [InlineData(2, 0f, "choice at 0, choice at 1, ready at 1.5")]
    [InlineData(3, 1f, "choice at 0, choice at 3, choice at 6, ready at 7.5")]
    public void A_posing_computer_tries_a_commander_or_up_to_three_and_is_ready_soon_after_the_last(int drawn, float within, string acts)
    {
        var random = new Drawing(drawn, within);
        var start = Clock.Time;
        List<string> seen = [];
        // The routine needs a component in the scene to run on, and Stage is an empty one.
        Host.Scene.Add(new Stage()).StartRoutine(PosingComputer.Play(
            random, _ => seen.Add($"choice at {Clock.Time - start:0.#}"), () => seen.Add($"ready at {Clock.Time - start:0.#}")));
        Host.Run(9);

        Assert.Equal((0, 4), random.Counted);
        Assert.Equal(acts, string.Join(", ", seen));
    }

    /// <summary>
    /// Plain solo has no opponent and stops at Standby, where the difficulty is still to be chosen.
    /// A posing opponent makes the first press final, and this is the one case that loses the
    /// cursor.
    /// </summary>
    [Theory]
    [InlineData(EVariation.Solo, false, HeadToHeadMenu.State.Standby, true)]
    [InlineData(EVariation.Solo, true, HeadToHeadMenu.State.Ready, false)]
    [InlineData(EVariation.Matchmaking, false, HeadToHeadMenu.State.Ready, true)]
    [InlineData(EVariation.InviteFriend, false, HeadToHeadMenu.State.Ready, true)]
    public void Once_ready_only_an_online_lobby_keeps_the_cursor(
        EVariation variation, bool isPosing, HeadToHeadMenu.State reached, bool keepsCursor)
    {
        var opponent = variation == EVariation.Solo && !isPosing ? null : new OpponentInfo("peer", "", "SlyHeron", 9, isPosing, null, -1);
        HeadToHeadMenu.Show(new MenuArgs { SelectedArenaId = "BalticSea", SelectedVariation = variation, OpponentInfo = opponent });
        var lobby = Host.AwaitScreen<HeadToHeadMenu>();
        Assert.True(lobby.CanShowCursor());

        lobby.OnReadyClicked();
        Assert.Equal((reached, keepsCursor), (lobby.CurrentState, lobby.CanShowCursor()));
    }

    [Fact]
    public void A_posing_computer_makes_no_choice_once_the_lobby_is_left()
    {
        // Three choices with the shortest waits fall at 0, 1 and 2 seconds. The player leaves
        // after about half a second, so two would still be due in the 3 seconds run below.
        Engine.Current.Random = new Drawing(3, 0f);
        OpenPosingLobby();
        var shown = Host.FindShown("Opponent/CommanderDetails")!.Require<CommanderDetails>();
        Host.Run(0.5f);
        Host.Click("BackButton");
        Host.Click("YesButton");
        var left = shown.CurrentCommander;

        Host.Run(3);
        Assert.Equal(("MainMenu", left), (Stack, shown.CurrentCommander));
    }

    /// <summary>
    /// The caller keeps these arguments because the match is later found in their Game property.
    /// </summary>
    private MenuArgs OpenPosingLobby()
    {
        var args = new MenuArgs { SelectedArenaId = "BalticSea", TurnTime = 45, OpponentInfo = new("", "", "SlyHeron", 9, true, null, -1) };
        HeadToHeadMenu.Show(args);
        Host.AwaitScreen<HeadToHeadMenu>();
        return args;
    }

    private sealed class Stage : Component;

    /// <summary>Draws a fixed count first, then each whole number of a range in turn, and a fixed part of every span of seconds.</summary>
    private sealed class Drawing(int count, float within) : RandomSource(seed: 0)
    {
        private int m_Picks;

        /// <summary>
        /// Null until the first whole number is drawn, which is how Range tells the count from the
        /// picks that follow.
        /// </summary>
        public (int Min, int Max)? Counted { get; private set; }

        public override int Range(int min, int max)
        {
            // Picks move on by one and wrap round, so in a range from 0 to 3 they give 0, 1, 2, 0.
            // An empty range gives its lower end and avoids a division by zero.
            if (Counted is not null)
                return max > min ? min + (m_Picks++ % (max - min)) : min;

            Counted = (min, max);
            return count;
        }

        public override float Range(float min, float max) => min + (within * (max - min));
    }

    /// <summary>
    /// An entry counts only if it splits into exactly two parts at the phrase. Other entries become
    /// empty strings, which the prefix test drops along with sounds that are not for buttons.
    /// </summary>
    internal static string[] ButtonSounds(TestHost host) =>
        [
            .. host.Log.Select(entry => entry.Message.Split(" playing sound: ") is [_, var sound] ? sound : "")
                .Where(sound => sound.StartsWith("SoundButton", StringComparison.Ordinal)),
        ];

    private void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            Host.Tap(key);
            // Settling after each key lets the next one meet the screen or focus that this one led
            // to.
            Settle();
        }
    }
}
