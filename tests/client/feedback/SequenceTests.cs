/*
 * Plays whole feedback sequences in a running match and checks what they leave on the screen:
 * pegs, banners, labels, life bars and leftover effects. Most tests begin a named MatchMoment or a
 * ScreenMatch on a host, step frames until the FeedbackController is idle or a certain widget
 * shows, and then look through the node tree. Some append feedback steps by hand to an otherwise
 * quiet match. The helpers at the end leave a match by forfeit or disconnection and bring the main
 * menu back, which lets one host play several matches in a row.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.Feedback.Effects;
using Norvane.FTUE;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Norvane.UI.VFX;
using Norvane.View;
using Norvane.View.Grid;

namespace Norvane.Tests;

public sealed class SequenceTests
{
    public static TheoryData<string> Moments => [.. MatchMoment.All.Select(moment => moment.Name)];

    /// <summary>
    /// The six plain attacks stand alone, and each of the seven abilities gives two names, such as
    /// "bomb" and "bomb-taken", which makes 20 cases.
    /// </summary>
    public static TheoryData<string> Attacks =>
    [
        "miss", "hit", "hit-taken", "mine-triggered", "sonar", "sonar-taken",
        .. ((string[])["bomb", "salvo", "projectiles", "archers", "bombardment", "air-strike", "torpedo"])
            .SelectMany(ability => (string[])[ability, $"{ability}-taken"]),
    ];

    /// <summary>
    /// The attachments that compete for the one place on an attacked cell. Other attachments are
    /// left out when the markers of a cell are compared.
    /// </summary>
    private static readonly GridAttachmentType[] s_Pegs =
        [GridAttachmentType.ATTACHED_CELL_HIT, GridAttachmentType.ATTACHED_CELL_MISS, GridAttachmentType.ATTACHED_SONAR];

    private static bool IsIdle => FeedbackController.Instance.IsFinished();

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_forfeit_or_a_lost_connection_in_the_middle_of_a_sequence_leaves_a_clean_screen(string name)
    {
        // One engine for all the cuts, so that whatever one match leaves behind troubles the next.
        using var host = new TestHost();
        var moment = MatchMoment.Named(name);
        moment.Begin(host);
        // The first run is not cut short and measures the sequence in frames. The test ++frames >
        // 0 is always true and is there to count each check; the cuts below are shares of that
        // count.
        var frames = 0;
        host.RunUntil(() => ++frames > 0 && IsIdle);
        Forfeit(host);

        // Both ways out take turns along the sequence, from before its first frame to just before
        // its end, so a cut can fall into any stage of it.
        foreach (var (share, leave) in ((float, Action<TestHost>)[])
            [(0, ForfeitWithThePointer), (0.15f, Disconnect), (0.35f, ForfeitWithThePointer), (0.55f, Disconnect), (0.75f, ForfeitWithThePointer), (0.95f, Disconnect)])
        {
            moment.Begin(host);
            // The cast rounds down: of 90 frames, a share of 0.75 gives 67.5 and so 67 steps, and
            // a share of 0 leaves before any step.
            host.Step((int)(share * frames));
            leave(host);

            Assert.True(IsIdle);
            Assert.Null(GameController.Instance.GetGame());
            Assert.Empty(MenuManager.Instance.AnimationsOverlay.Node.Children);
            // Inactive nodes are searched too, since an effect that is merely hidden would still
            // be left over for the next match.
            Assert.Empty(host.Engine.Root.FindAll<FeedbackAnimator>(includeInactive: true));
            var menu = Assert.IsType<MainMenu>(MenuManager.Instance.GetTopMenu());
            Assert.True(menu.screenGroup is { Alpha: 1, Interactable: true });
        }
    }

    [Theory]
    [MemberData(nameof(Attacks))]
    public void An_attack_leaves_a_peg_on_every_struck_cell_and_no_effect_behind(string name)
    {
        using var host = new TestHost();
        var match = MatchMoment.Named(name).Begin(host);
        match.Game.m_Started = false;
        host.RunUntil(() => IsIdle);
        // The extra second lets effects run out that outlast the sequence itself.
        host.Run(1);

        Assert.Empty(host.Engine.Root.FindAll<FeedbackAnimator>(includeInactive: true));
        foreach (var player in match.Game.players)
        {
            // A cell without a ship passes, because null is not equal to false, and so does one
            // whose ship is still active. Cells of a ship that is no longer active are left out,
            // as are those that can still be attacked.
            var shown = player.grid.cellList.Where(cell => cell.ship?.IsActive() != false && !cell.IsAttackable());
            // A cell without a peg yields the default pair, whose opacity of 0 can never equal the
            // expected 1, so a missing peg fails just as a wrong or half-faded one does.
            Assert.All(shown, cell => Assert.Equal(
                (1f, PegOf(cell.state)),
                player.UIGridView!.GetCellByCoordinate(cell.id)!.peg is { } peg ? (peg.image.Alpha, peg.attachmentType) : default));

            // No marker lies under another: the sonar's count is on the cell instead of the miss peg, not beside it.
            Assert.All(shown, cell => Assert.Equal(
                [PegOf(cell.state)],
                player.UIGridView!.GetCellAttachments(cell.id).Select(static marker => marker.attachmentType).Where(s_Pegs.Contains).Distinct()));

            // The match is held still, so it is the explosions that have put the segments out, and not a refresh.
            var bar = player.PlayerBanners.Single(banner => banner.IsLive).LifeBar;
            // A segment counts as lit when it has the bar's active colour. The number is compared
            // with the intact compartments without shields.
            var lit = bar.Segments.Count(segment => segment.Color == bar.ActiveColor);
            Assert.Equal(player.GetNumIntactCompartments(includeShields: false), lit);
        }
    }

    [Fact]
    public void Pooled_effects_and_banners_that_are_built_ahead_show_nothing_until_they_play()
    {
        using var host = new TestHost().WithFoundation();
        ClientAssets.Register();
        var pools = EffectTemplates.CreatePools().Under(host.Scene).Node;
        Node[] effects =
        [
            .. ((string[])["hit", "miss", "mine"]).Select(id => ObjectPoolManager.GetPoolObject(id, pools, forceNew: true)!),
            MenuManager.StartTurnBannerTemplate.Instantiate(host.Scene).Node,
            MenuManager.ShipSunkBannerTemplate.Instantiate(host.Scene).Node,
            MenuManager.EndGameBannerTemplate.Instantiate(host.Scene).Node,
            MenuManager.EndGameBannerLMHostTemplate.Instantiate(host.Scene).Node,
        ];
        host.Step();

        // Something is seen only if it and all its parents are active and it carries a Graphic.
        // The assertion gets the paths, so that a failure names the nodes that show.
        var seen = effects.SelectMany(effect => effect.SelfAndDescendants()).Where(node => node.ActiveInHierarchy && node.Get<Graphic>() is not null);
        Assert.Empty(seen.Select(node => node.Path));
        // The shot banner is the exception: its copy is active as soon as it is built.
        Assert.True(MenuManager.ShotFeedbackBannerTemplate.Instantiate(host.Scene).Node.ActiveSelf);
        Assert.Equal("+1", ResourceManager.LoadGridPrefab("EnergyRewardLabel")!.Instantiate(host.Scene).Require<Label>().Text);
    }

    [Fact]
    public void A_copy_built_by_force_beside_idle_ones_joins_them_when_it_comes_back_and_a_pool_keeps_every_copy()
    {
        using var host = new TestHost().WithFoundation();
        ClientAssets.Register();
        var pools = EffectTemplates.CreatePools().Under(host.Scene).Node;
        var first = ObjectPoolManager.GetPoolObject("mine", pools, forceNew: true)!;
        // The first copy must be back in the pool before the others are asked for, or there would
        // be no idle copy for forceNew to pass over.
        ObjectPoolManager.ReturnObjectToPool(first);

        // A mine's blast is always built anew, as every mine that goes up asks, while the idle ones wait.
        List<Node> forced = [.. Enumerable.Range(0, 3).Select(_ => ObjectPoolManager.GetPoolObject("mine", pools, forceNew: true)!)];
        Assert.DoesNotContain(first, forced);
        forced.ForEach(ObjectPoolManager.ReturnObjectToPool);
        host.Step();

        // The step before this gives any destruction the pool might have asked for time to happen,
        // so the copies that exist now were really kept.
        Assert.All(forced, copy => Assert.True(copy.Exists()));
        var again = Enumerable.Range(0, 4).Select(_ => ObjectPoolManager.GetPoolObject("mine", pools, forceNew: false)!).ToList();
        // Four copies are idle and four are asked for, so none may be built, and they come out in
        // the order in which they went back: the first one, then the three forced ones.
        Assert.Equal(forced.Prepend(first), again);
        Assert.All(again, copy => Assert.Same(pools, copy.Parent));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_coin_comes_to_rest_with_the_face_of_the_player_who_begins_up(int openingSeat)
    {
        using var host = new TestHost();
        var match = new ScreenMatch { OpeningSeat = openingSeat, OpponentCommander = "NPL" }.Start(host);
        var opener = match.Game.players[openingSeat];
        Node? coin = null;
        // The condition also stores the coin, so it is caught in the first checked frame in which
        // it exists.
        host.RunUntil(() => (coin = MenuManager.Instance.AnimationsOverlay.Node.Find("CoinToss")) is not null);

        // The face that is last seen full on before the coin goes is the one that it came to rest on.
        var faces = coin!.FindAll<Shape>(includeInactive: true).Where(shape => shape.Node.Name == "Face").ToArray();
        string? upper = null;
        host.RunUntil(() =>
        {
            // A face that is turning is squashed in height, so only a scale above 0.99 counts as
            // seen full on. In frames where no face qualifies, the last name is kept.
            if (Array.Find(faces, face => face.Node.ActiveInHierarchy && face.Node.Scale.Y > 0.99f) is { } face)
                upper = face.Node.FindFirst<Picture>()?.Sprite?.Name;
            return coin.IsDestroyed;
        });

        Assert.Contains($"{opener.commanderId}_Coin", upper);
        Assert.Empty(MenuManager.Instance.AnimationsOverlay.Node.FindAll<FeedbackAnimator>(includeInactive: true));
    }

    [Fact]
    public void Only_a_new_hit_earns_energy()
    {
        using var host = new TestHost();
        var match = new ScreenMatch().Start(host).AwaitMove();
        var cell = match.Human.grid.cellList.First(cell => cell.ship is not null);
        // The cell really is hit before either sequence plays, so the two calls below differ only
        // in the earlier state that the step is told.
        cell.Attack();

        Assert.False(ShowsEnergy(before: Cell.State.HIT));
        Assert.True(ShowsEnergy(before: Cell.State.UNATTACKED));

        bool ShowsEnergy(Cell.State before)
        {
            var seen = false;
            FeedbackController.Instance.Append(new FeedbackCellAttacked(match.Game, match.Enemy.playerId, cell.id, before, 3));
            // An appended step does not start until the next update, and until then the controller
            // still reports that it is finished. Without this step the wait below could end before
            // anything had played.
            host.Step();
            // The label is looked for on every check and a sighting ends the wait at once, so the
            // result is false only when the sequence went idle without showing it.
            host.RunUntil(() => (seen |= host.FindShown("EnergyRewardLabel") is not null) || IsIdle);
            return seen;
        }
    }

    [Fact]
    public void Views_out_of_date_catch_up_one_a_call_unless_in_haste()
    {
        using var host = new TestHost();
        var match = new ScreenMatch().Start(host).AwaitMove();

        // Both boards and both banners fall behind.
        Assert.Equal((5, 1), (CallsToCatchUp(instant: false), CallsToCatchUp(instant: true)));

        int CallsToCatchUp(bool instant)
        {
            // The changed energy puts the player's banner out of date and the dirty flag the
            // board, so each player adds two stale views.
            foreach (var player in match.Game.players)
                (player.Energy, player.grid.IsDirty) = (player.Energy + 1, true);

            var calls = 1;
            // The limit of 10 turns views that never catch up into a wrong count instead of an
            // endless loop.
            while (!match.Game.UpdateViews(instant) && calls < 10)
                calls++;
            return calls;
        }
    }

    [Fact]
    public void Overlapping_reactions_and_losses_end_in_the_plain_face_and_the_right_life()
    {
        using var host = new TestHost();
        var match = new ScreenMatch().Start(host).AwaitMove();
        var banner = match.Game.UIGameView!.PlayerView!.currentPlayerBanner!;
        match.Game.m_Started = false;

        // The steps are started directly, without the controller that would play them in turn, so
        // the second pair begins 0.15 s into the first. A reaction that took the face it found for
        // the plain one would then restore the wrong face.
        for (var i = 0; i < 2; i++)
        {
            new FeedbackReaction(match.Game, hit: true, delay: 0).OnStart();
            new FeedbackLoseHitPoints(match.Game, match.Human, 3).OnStart();
            host.Run(0.15f);
            Assert.NotSame(banner.m_DefaultAvatar, banner.CommanderAvatar.Sprite);
        }

        // The banner is hidden while the reactions still run, and they have to finish cleanly even
        // so.
        match.Game.UIGameView!.PlayerView!.ShowBanner(active: false);
        host.Run(1.5f);

        Assert.Same(banner.m_DefaultAvatar, banner.CommanderAvatar.Sprite);
        // No animator may stay behind on the life bar, not even an inactive one.
        Assert.Empty(banner.LifeBar.Node.FindAll<Animator>(includeInactive: true));
    }

    [Fact]
    public void Steps_without_anything_to_show_do_not_hold_the_match()
    {
        using var host = new TestHost();
        var match = new ScreenMatch { Lessons = true, OpeningSeat = 1 }.Start(host).AwaitMove();
        match.Enemy.UIGridView = null;
        FTUEController.Instance.Reset(disable: false);

        // Each of these steps lacks something to show, such as the enemy's board taken away above
        // or a parent for the animation. The queue has to pass them all within two seconds, since
        // a step that waited for its missing view would hold up the match for good.
        FeedbackController.Instance.Append(new FeedbackQueue(
            new FeedbackTorpedoShape(match.Game, new ActionTorpedo(match.Enemy.playerId, null, default, new Coord(1, 0))),
            AnimationsOverlay.AddAnimation(null, "Classic"),
            new FeedbackRevealShips(match.Game, match.Enemy.playerId),
            new FeedbackFTUELesson(EFTUEIds.DeployFleet)));
        host.Step();

        host.RunUntil(() => IsIdle, seconds: 2);
        Assert.False(FTUEController.Instance.IsShown(EFTUEIds.DeployFleet));
    }

    [Theory]
    [InlineData("enemy-turn")]
    [InlineData("sinking")]
    public void A_banner_slides_in_and_its_words_fly_off_at_an_even_pace(string name)
    {
        using var host = new TestHost();
        MatchMoment.Named(name).Begin(host);
        Banner? banner = null;
        host.RunUntil(() => (banner = host.Engine.Root.FindAll<Banner>().FirstOrDefault(shown => shown is StartTurnBanner or ShipSunkBanner)) is not null);

        List<float> ribbon = [], words = [];
        // One position is taken per frame, the first included, because the host steps only after
        // the body. The loop ends when the banner is destroyed.
        for (; banner!.Node.Exists(); host.Step())
            (ribbon, words) = ([.. ribbon, banner.BannerBackground.Node.AnchoredPosition.X], [.. words, banner.Label.Node.AnchoredPosition.X]);

        // The words drift slowly while the banner holds, and fly off fast when it goes.
        const float Drifting = 20;
        // The pace is even when the longest step is at most 2 % over the shortest: 30 and 30.3
        // pass, 30 and 31 do not. Ribbon positions of 0, 30, 60 and 70 give steps of 30, 30 and
        // 10, of which the last is dropped. Words are judged twice, split at 20 units a frame. If
        // a motion never happens, its list is empty and Max throws, so that fails too.
        Assert.All(
            [Steps(ribbon, static step => true), Steps(words, static step => step < Drifting), Steps(words, static step => step >= Drifting)],
            steps => Assert.InRange(steps.Max() / steps.Min(), 1, 1.02f));

        // The last step of a motion may be cut short by its end.
        static float[] Steps(List<float> xs, Func<float, bool> suits) =>
            [.. xs.Zip(xs.Skip(1), static (from, to) => Math.Abs(to - from)).Where(step => step > 0.01f && suits(step)).SkipLast(1)];
    }

    [Fact]
    public void The_sunk_banner_comes_in_whole_and_only_its_ribbon_and_lines_fade_as_its_words_fly_off()
    {
        using var host = new TestHost();
        MatchMoment.Named("sinking").Begin(host);
        ShipSunkBanner? banner = null;
        host.RunUntil(() => (banner = host.Engine.Root.FindAll<ShipSunkBanner>().FirstOrDefault()) is not null);

        List<(float Whole, float Words, float Ribbon, float Lines)> looks = [];
        // A banner without a FadeGroup counts as fully opaque, since nothing then fades it as a
        // whole.
        for (; banner!.Node.Exists(); host.Step())
            looks.Add((banner.Node.Get<FadeGroup>()?.Alpha ?? 1, banner.Label.Alpha, banner.BannerBackground.Alpha, banner.Lines[0].Alpha));

        Assert.All(looks, look => Assert.Equal((1f, 1f), (look.Whole, look.Words)));
        // The division is between whole numbers: of 90 frames, the first 67 must show the ribbon
        // and lines at full strength.
        Assert.All(looks.Take(looks.Count * 3 / 4), look => Assert.Equal((1f, 1f), (look.Ribbon, look.Lines)));
        // The last frame before the banner goes need not reach 0 exactly, but the fade must be at
        // least four fifths done.
        Assert.InRange(looks[^1].Ribbon, 0, 0.2f);
        Assert.InRange(looks[^1].Lines, 0, 0.2f);
    }

    [Theory]
    [InlineData("hit", true)]
    [InlineData("hit-taken", false)]
    [InlineData("mine-triggered", true)]
    public void The_shot_banner_shows_below_the_local_players_panel_and_above_the_opponents(string name, bool local)
    {
        using var host = new TestHost();
        var match = MatchMoment.Named(name).Begin(host);
        ShotBanner? banner = null;
        host.RunUntil(() => (banner = host.Engine.Root.FindAll<ShotBanner>().FirstOrDefault()) is not null);

        BannerView view = local ? match.Game.UIGameView!.PlayerView! : match.Game.UIGameView!.OpponentView!;
        var panel = view.CurrentBanner!.Node;
        // The banner's position is taken into the panel's own space and measured from the panel's
        // centre, so the result depends neither on where the panel stands nor on its pivot.
        var place = panel.ToLocal(banner!.Node.Position) - panel.Rect.Center;
        // Y grows upwards: the banner sits 300 below the centre of the local player's panel, or
        // 150 above that of the opponent's. Rounding absorbs small fractions.
        Assert.Equal(local ? (0, -300) : (0, 150), (MathF.Round(place.X), MathF.Round(place.Y)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_local_players_hidden_banner_takes_the_energy_that_is_spent_at_once(bool local)
    {
        using var host = new TestHost();

        // Against another person, so that the opponent's banners show energy too.
        var match = new ScreenMatch { Seats = [EPlayerType.Human, EPlayerType.Human] }.Start(host).AwaitMove();
        var spender = local ? match.Human : match.Enemy;
        BannerView view = local ? match.Game.UIGameView!.PlayerView! : match.Game.UIGameView!.OpponentView!;
        // The text is read before the energy changes, as the opponent's hidden banner is expected
        // to keep it.
        var shown = view.HiddenBanner!.energyLabel!.Text;

        spender.Energy = 5;
        // The numbers agree with the energy set above: 8 before, 3 spent, 5 left.
        FeedbackController.Instance.Append(new FeedbackSpendEnergy(match.Game, spender.playerId, playerEnergyBeforeSpending: 8, 3));
        host.Step();

        Assert.Equal(local ? "5" : shown, view.HiddenBanner.energyLabel.Text);
        // If the label had read "5" from the start, the check above would prove nothing.
        Assert.NotEqual("5", shown);
    }

    [Fact]
    public void A_click_skips_the_turn_banner_and_its_energy()
    {
        using var host = new TestHost();
        var match = new ScreenMatch().Start(host);
        host.RunUntil(() => host.FindShown("StartTurnBanner") is not null);

        host.Click(new Vector2(20, 20));
        host.RunUntil(() => IsIdle, seconds: 0.5f);
        host.Step(2);

        Assert.Empty(MenuManager.Instance.AnimationsOverlay.Node.Children);
        // Skipping the animation must not skip its result: the label ends on the whole reward for
        // the turn.
        Assert.Equal($"{ActionEndTurn.TurnEnergyReward}", match.Game.UIGameView!.PlayerView!.currentPlayerBanner!.energyLabel!.Text);
    }

    /// <summary>The peg that a cell in that state shows: the sonar's count takes the place of the miss peg.</summary>
    private static GridAttachmentType PegOf(Cell.State state) => state switch
    {
        Cell.State.HIT => GridAttachmentType.ATTACHED_CELL_HIT,
        Cell.State.PROBE => GridAttachmentType.ATTACHED_SONAR,
        _ => GridAttachmentType.ATTACHED_CELL_MISS,
    };

    private static void Forfeit(TestHost host)
    {
        // This goes through the controller and not the menus, so it works whatever is on the
        // screen. The second that follows gives the results time to come up.
        GameController.Instance.ForfeitGame();
        host.Run(1);
        LeaveTheResults(host);
    }

    /// <summary>A match that was decided already goes to its results.</summary>
    private static void LeaveTheResults(TestHost host)
    {
        // The main menu may be on top already, and then there is nothing to leave.
        if (MenuManager.Instance.GetTopMenu() is MainMenu)
            return;
        MenuManager.Instance.ResetToMainMenu();
        host.Run(1);
    }

    /// <summary>Forfeits through the pause menu, and opens it again when a banner has put it away in the meantime.</summary>
    private static void ForfeitWithThePointer(TestHost host)
    {
        // The pattern matches only a match that exists and has ended. Such a match is left through
        // the controller, without looking for the pause menu.
        if (GameController.Instance.GetGame() is { m_Ended: true })
        {
            Forfeit(host);
            return;
        }

        // Each pass is one attempt, and the loop ends once there is no game. An attempt that gets
        // stuck goes round again and counts, so after five of them the assertion stops the loop.
        for (var tries = 0; GameController.Instance.GetGame() is not null; tries++)
        {
            Assert.True(tries < 5, "The pause menu never stayed up long enough to forfeit.");
            host.Click("PauseButton");
            host.Run(0.5f);
            // Half a second after the click the menu should be up. If its button is not there,
            // something has closed the menu, and the next pass opens it again.
            if (host.FindShown("Forfeit") is null)
                continue;
            host.Click("Forfeit");
            host.Run(0.5f);
            if (host.FindShown("YesButton") is not null)
                host.Click("YesButton");
        }

        host.Run(1);
        LeaveTheResults(host);
    }

    /// <summary>The way out that the popup of a lost connection takes.</summary>
    private static void Disconnect(TestHost host)
    {
        GameController.Instance.DisconnectFromGame();
        // The menus are reset by hand, after the game is gone, since this way out does not pass
        // through the results.
        MenuManager.Instance.ResetToMainMenu();
        host.Run(1);
    }
}
