/*
 * Checks the profile screen in a host with the main scene: how captions break, which totals it
 * shows and how it scrolls. Values collects the texts of the labels named "Value" in tree order,
 * so the expected lists depend on the layout of the screen.
 */
using Norvane.Data;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using static Norvane.Data.UserStats.EUserStat;

namespace Norvane.Tests.Menus;

/// <summary>The profile screen.</summary>
public sealed class ProfileTests
{
    /// <summary>
    /// The first line gets half the words, rounded down: five words break into two and three. A
    /// single word gets no break.
    /// </summary>
    [Theory]
    [InlineData("a", "a")]
    [InlineData("a b", "a\nb")]
    [InlineData("a b c", "a b\nc")]
    [InlineData("a b c d e", "a b\nc d e")]
    public void ACaptionBreaksAfterHalfOfItsWords(string caption, string broken) => Assert.Equal(broken, ProfileMenu.BreakCaption(caption));

    [Fact]
    public void ANewProfileShowsZerosAndAPlayedOneItsTotalsByMode()
    {
        using var host = new TestHost().WithMainScene();
        ProfileMenu.Show();
        var screen = ProfileMenu.Instance!;
        Assert.Equal(["0 Hits", "0", "0%", "0 Turns", "0", "0", "0", "0", "0", "0", "0", "Admiral Edith Thorne"], Values(screen));

        var (classic, commanders) = (User.Local!.GetStats(EGameMode.Classic), User.Local.GetStats(EGameMode.Commanders));
        classic.SetStat("VIK", GamesPlayed, 3);
        classic.SetStat("VIK", FastestGame, 21);
        classic.SetStat("VIK", BestAccuracy, 43);
        commanders.SetStat("IGN", GamesPlayed, 2);
        commanders.SetStat("IGN", BestScore, 310);
        // The screen is already open, so it must be set up again to show the changed statistics.
        screen.Setup();
        var viking = Utils.GetTranslation("General/Commander/VIK");

        // Matches add up over both modes, 3 + 2 = 5, while the best score of 310 comes from
        // Commanders and the 43% from Classic. The last value names VIK, who has 3 matches against
        // 2 for IGN.
        Assert.Equal(["0 Hits", "310", "43%", "21 Turns", "5", "0", "0", "0", "0", "0", "0", viking], Values(screen));
        var comparison = screen.Node.FindFirst<OverallTable>()!.Entries;
        // A comparison row reads Classic, caption, Commanders.
        Assert.Equal(["3", "Matches played", "2"], comparison[2].Node.FindAll<Label>().Select(Text));
        Assert.Equal(["43%", "Best accuracy", "0%"], comparison[6].Node.FindAll<Label>().Select(Text));
    }

    [Fact]
    public void ItScrollsByWheelAndByKey()
    {
        using var host = new TestHost().WithMainScene();
        host.Run(0.5f);
        ProfileMenu.Show();
        host.Run(0.5f);
        var area = ProfileMenu.Instance!.GetFocusObject().Require<ScrollArea>();

        // Position 0 is the bottom and 1 the top. The wheel goes far enough to hit the lower end,
        // and holding Up for a second must bring the list all the way back.
        host.TurnWheel(area.Node.WorldRect.Center, -30);
        host.Run(1);
        Assert.Equal(0, area.VerticalPosition, 0.01f);

        host.Engine.Input.SetKey(Key.Up, true);
        host.Run(1);
        Assert.Equal(1, area.VerticalPosition, 0.01f);
    }

    private static string Text(Label label) => label.Text;

    private static IEnumerable<string> Values(ProfileMenu screen) =>
        screen.Node.FindAll<Label>().Where(label => label.Node.Name == "Value").Select(Text);
}
