using Norvane.Data;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

public sealed class PeerNameTests : TogetherTest
{
    private const string Tagged = "<size=300>Zed{0}";

    [Theory]
    [InlineData(Errand.HostFriend)]
    [InlineData(Errand.HostScreen)]
    public void MarkupInANameIsShownAsItIsOnEveryScreen(Errand hosting)
    {
        Table.Add(Tagged, hosting);
        var ben = Table.Add(Tagged, Errand.Join);
        ben.OwnsTheScreen = true;
        if (hosting == Errand.HostScreen)
            Table.Add(Tagged, Errand.Join);

        var (frame, sightings) = (0, 0);
        Table.PlayUntil(() =>
        {
            if (++frame % 10 == 0)
                sightings += Table.Guests.Sum(CountNames);
            return ben.Matches.Count == 1 && ben.IsOn<MainMenu>();
        });
        Assert.NotEqual(0, sightings);
    }

    [Fact]
    public void AStrangerWithoutANameCanBePlayed()
    {
        var ada = Table.Add("Ada", Errand.Matchmake, EGameMode.Classic);
        Table.PlayUntil(() => ada.RoomName is not null);
        var stranger = Table.Add("Ben", Errand.Matchmake, EGameMode.Classic);
        Table.PlayTo<GameModesMenu>(stranger);
        stranger.Do(() => AppController.Instance.User.DisplayName = "");

        Table.PlayTo<GameplayMenu>(ada, stranger);
        Assert.Equal("Player", ada.Match.GetOpponentPlayer().playerdisplayName);
    }

    private static int CountNames(Guest guest) => guest.Ask(() =>
    {
        var naming = guest.Host.Engine.Root.FindAll<Label>().Where(label => label.Text.Contains("Zed")).ToList();
        Assert.All(naming, label => Assert.True(label.PlainText.Contains(Tagged, StringComparison.OrdinalIgnoreCase), label.Node.Path));
        return naming.Count;
    });
}
