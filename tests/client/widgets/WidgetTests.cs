/*
 * Tests the small shared widgets one at a time, from rank badges and progress bars to the fleet
 * carousel. Each test gets its own TestHost, puts a widget into the host's scene where it needs
 * one, and drives it with steps, clicks, drags or keys. Animated widgets are checked after the
 * host has run long enough for them to settle. Dispose releases the host after each case.
 */
using Norvane.Data;
using Norvane.Ranks;
using Norvane.Style;
using Norvane.UI;
using Norvane.UI.Elements;

namespace Norvane.Tests.Widgets;

/// <summary>The badges, bars, toggles and buttons that several screens share.</summary>
public sealed class WidgetTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// The stars run from one to five and start again: 7 gives (7 - 1) % 5 + 1 = 2, while 20 gives
    /// 5 and 21 gives 1. Rank 80 takes the picture of 75. Rank 0 has no stars, and its label holds
    /// the text "0" but stays hidden.
    /// </summary>
    [Theory]
    [InlineData(0, "IconBadge_0_orange", 0, 1.1f)]
    [InlineData(7, "IconBadge_7", 2, 0.98f)]
    [InlineData(10, "IconBadge_10", 5, 0.98f)]
    [InlineData(20, "IconBadge_20", 5, 0.98f)]
    [InlineData(21, "IconBadge_21", 1, 0.89f)]
    [InlineData(80, "IconBadge_75", 5, 0.73f)]
    public void ABadgeShowsItsRank(int rank, string picture, int stars, float scale)
    {
        var badge = new PlayerBadge();
        badge.SetLabel(rank);
        badge.SetBadge(rank, adjustScale: true, PlayerBadge.CompanionAppBadge.Player2);

        Assert.Equal(picture, Path.GetFileNameWithoutExtension(badge.Badge.Sprite!.Name));
        Assert.Equal(stars, badge.Badge.Node.Children.Count(child => child is { Name: "Star", ActiveSelf: true }));
        Assert.Equal(($"{rank}", rank > 0, scale), (badge.RankLabel.Text, badge.RankLabel.Node.ActiveSelf, badge.Badge.Node.Scale.X));
    }

    /// <summary>A preview keeps a board's room for rulers and its cell of three squares, though it draws neither.</summary>
    [Theory]
    [InlineData(248, 17)]
    [InlineData(216, 14)]
    [InlineData(340, 26)]
    public void AGridPreviewMeasuresItsCellsAsABoardWould(float side, float cell)
    {
        // Ten cells of 17 cover 170 of the 248, so 78 is left over; dividing the whole side by ten
        // would give cells that are too large.
        var preview = new GridPreview().Sized(side).Under(m_Host.Scene);
        preview.Init(DataStore.LoadArenaDesc(DataStore.ClassicArenaId)!);

        var squares = preview.Node.FindAll<Picture>();
        Assert.Equal(100, squares.Count);
        Assert.All(squares, square => Assert.Equal(new Vector2(cell), square.Node.Size));
    }

    [Fact]
    public void APanelSwapsItsSpinnerForTheProfileAndShowsANameLiterally()
    {
        var panel = new PlayerPanel().Under(m_Host.Scene);
        // The first call returns the callback that receives the fetched user. A user without a
        // name is shown as "Opponent", and the spinner must be gone.
        panel.SetPlayerInfoAfterFetching()(new User());
        m_Host.Step();
        var name = panel.Node.Find("Name")!.Require<Label>();
        Assert.Equal(("Opponent", null), (name.Text, panel.Node.FindFirst<LoadingIcon>()));

        // The tag has to survive in PlainText, which shows that it was not taken as markup. The
        // name is also cut at its first space.
        panel.SetPlayerInfo("<size=900>Big Name", 3, null);
        Assert.Equal("<size=900>Big", name.PlainText);
    }

    [Fact]
    public void ABarRisesOnceAndNeverShowsMoreThanItsMaximum()
    {
        // Adding 2 to 1199 passes the maximum by one. The value keeps the 1201, while the label
        // stops at 1,200. The second call comes during the first animation and must neither add
        // another 2 nor cause a second callback.
        var bar = new ProgressBar(Palette.Gold) { MaxValue = 1200, Value = 1199 }.Under(m_Host.Scene);
        var finished = 0;
        Assert.True(bar.UpdateProgress(2, animate: true, () => finished++));
        bar.AnimateProgress(2, () => finished++);
        m_Host.Run(3);

        Assert.Equal(1201, bar.Value, 0.05f);
        Assert.Equal((1, "1,200/1,200"), (finished, bar.Node.FindFirst<Label>()!.Text));
    }

    [Fact]
    public void ARankBarThatIsResetAfterARankUpMatchesAFreshOne()
    {
        RankProgressBar reset = new(), fresh = new();
        // One bar is reset again and again, so anything left over from the rank before would show
        // against the bar that Init fills. The loop goes one past maxRank to cover the top end.
        for (var rank = 0; rank <= RankSystem.maxRank + 1; rank++)
        {
            reset.ResetForRank(rank);
            fresh.Init(new User { stars = RankSystem.GetTotalStarsToRank(rank) });
            Assert.Equal((fresh.Value, fresh.MaxValue), (reset.Value, reset.MaxValue));
        }
    }

    [Fact]
    public void LanguagesFollowTheSelectionAroundTheirRow()
    {
        var control = new SwitchLanguageSettingsControl().Under(m_Host.Scene);
        control.Init(["English", "German", "French"], "French");
        var toggles = control.Node.FindAll<Toggle>();
        var label = Kit.Body("PopUp/Button/Yes").Under(m_Host.Scene);
        // This label's text was replaced by hand, so the change of language must leave it alone.
        var rewritten = Kit.Body("PopUp/Button/Yes").Saying("12").Under(m_Host.Scene);

        toggles[2].Select();
        // From French, the last toggle, the first press wraps round to English and the second
        // reaches German.
        m_Host.Tap(Key.Right);
        m_Host.Tap(Key.Right);

        Assert.Equal([false, true, false], toggles.Select(toggle => toggle.IsOn));
        Assert.Equal(("Ja", "12"), (label.Text, rewritten.Text));
    }

    [Fact]
    public void ACarouselEndsOnTheNewestElementAfterQuickClicksAndStopsAtItsEnd()
    {
        string[] ids = ["ENG", "VIK", "AAF"];
        var style = new FleetStyle([.. ids.Select((id, index) => new FleetStyle.Fleet(id, Kit.SpriteOf((Icon)index), null, Color.White))]);
        var carousel = new FleetCarousel(style).Under(m_Host.Scene);
        carousel.LoadData([.. ids.Select(id => DataStore.LoadFleetDesc(id)!)]);
        // An empty load must leave the three fleets in place, or the clicks below would have
        // nothing to move to.
        carousel.LoadData([]);
        var next = carousel.Node.Find("Next")!.Require<Button>();
        // Two moves lead from the first fleet to the last, so the third click asks for one too
        // many. No time passes for the host between clicks, so the transitions overlap.
        for (var clicks = 0; clicks < 3; clicks++)
            m_Host.Click(next);
        m_Host.Run(0.5f);

        var commander = carousel.Node.Find("Commander")!.Require<Picture>();
        Assert.Equal((style.FleetElements![2].Commander, 1, false), (commander.Sprite, commander.Alpha, next.Interactable));
    }

    [Fact]
    public void AShapedButtonNeedsPressAndReleaseOnItsShape()
    {
        var clicks = 0;
        var image = new Picture();
        var button = new NonRectangularButton { targetImage = image }
            .With(image, new ColliderDetectMouseover(), new HitPolygon(new(-50, -50), new(50, -50), new(0, 50)))
            .Under(m_Host.Scene);
        button.onClick += () => clicks++;
        // The point (45, 45) is within the square around the triangle but off its shape: at that
        // height the triangle reaches only 2.5 to either side.
        var (inside, outside) = (button.Node.Position, button.Node.ToWorld(new(45, 45)));

        m_Host.Drag(inside, outside);
        m_Host.Drag(outside, inside);
        m_Host.Click(inside);
        Assert.Equal(1, clicks);
    }
}
