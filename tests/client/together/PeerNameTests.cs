/*
 * Follows a player's name from the device that sends it to the labels and match data of the
 * others. The tests give a guest an awkward name, either from the start or just before the guest
 * meets its opponent, and read back what the other device made of it. Names are compared without
 * regard to case where a label may show them in capitals.
 */
using Norvane.Data;
using Norvane.Network;
using Norvane.Protocol;
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Together;

public sealed class PeerNameTests : TogetherTest
{
    /// <summary>
    /// Holds a size tag and a format placeholder, so a label that interprets markup or a text that
    /// is formatted twice would show something else.
    /// </summary>
    private const string Tagged = "<size=300>Zed{0}";

    private static NorvaneMultiplayer Session => AppController.Instance.Multiplayer;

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
            // The check rides on the condition of PlayUntil: every tenth evaluation searches the
            // labels of all guests, so screens are looked at while they come and go.
            if (++frame % 10 == 0)
                sightings += Table.Guests.Sum(CountNames);
            return ben.Matches.Count == 1 && ben.IsOn<MainMenu>();
        });
        // Without this the test would also pass if the name never appeared anywhere.
        Assert.NotEqual(0, sightings);
    }

    [Fact]
    public void AStrangerWithoutANameCanBePlayed()
    {
        var ada = Table.Add("Ada", Errand.Matchmake, EGameMode.Classic);
        // Ada waits in her room before the stranger is added, so the stranger's name can be
        // changed before the two meet.
        Table.PlayUntil(() => ada.RoomName is not null);
        var stranger = Table.Add("Ben", Errand.Matchmake, EGameMode.Classic);
        Table.PlayTo<GameModesMenu>(stranger);
        stranger.Do(() => AppController.Instance.User.DisplayName = "");

        Table.PlayTo<GameplayMenu>(ada, stranger);
        Assert.Equal("Player", ada.Match.GetOpponentPlayer().playerdisplayName);
    }

    [Fact]
    public void AHugeNameIsCutOnArrivalToWhatANicknameMayBeAndLosesItsControlCharacters()
    {
        var ada = Table.Add("Ada", Errand.Matchmake);
        Table.PlayUntil(() => ada.RoomName is not null);
        var stranger = Table.Add("Ben", Errand.Matchmake);
        Table.PlayTo<GameModesMenu>(stranger);
        // The bell, the escape character and the line break must go, but the printable "[2J" after
        // the escape stays, which gives the "Zed[2JWWW" expected below.
        stranger.Do(() => AppController.Instance.User.DisplayName = "\u0007Zed\u001b[2J\r\n" + new string('W', 250_000) + " Smith");

        Table.PlayTo<HeadToHeadMenu>(ada, stranger);
        var shown = ada.Ask(() => HeadToHeadMenu.Instance!.Node.SelfAndDescendants().First(node => node.Name == "Opponent").FindAll<Label>().Single(label => label.Node.Name == "Name"));
        Assert.Equal(RoomProtocol.MaxNameLength, shown.PlainText.Length);
        Assert.StartsWith("Zed[2JWWW", shown.PlainText, StringComparison.OrdinalIgnoreCase);
        // The ink reaches from the caret before the first character to the one after the last; the
        // box is grown by one unit to allow for rounding.
        Assert.True(ada.Ask(() => Rect.Enclosing(shown.GetCaretRect(0).Max, shown.GetCaretRect(shown.Text.Length).Min) is var ink
            && shown.Node.Rect.Grown(1) is var box && box.Contains(ink.Min) && box.Contains(ink.Max)), "The name runs out of its box.");

        // What the stranger's own device sends of its player later on is its own affair.
        stranger.Do(() => AppController.Instance.User.DisplayName = "Ben");
        Table.PlayTo<GameplayMenu>(ada, stranger);
        // The match must keep the name cut in the lobby, although the stranger now calls itself
        // Ben.
        Assert.Equal(shown.Text, ada.Match.GetOpponentPlayer().playerdisplayName, ignoreCase: true);
    }

    /// <summary>The room knows a joiner by its nickname, which the server bounds; its entry uses the same, bounded the same way.</summary>
    [Fact]
    public void AJoinerEntersUnderItsNicknameBoundedAsTheServerBoundsIt()
    {
        var ada = Table.Add("Ada", Errand.HostFriend);
        Table.PlayTo<ArenaSelectionMenu>(ada);
        List<string?> entries = [];
        // Ada listens before Ben is invited, so his entry cannot come in unheard.
        ada.Do(() => Session.Controller.OnMessageReceivedEvent += message =>
        {
            if (message.Code == (byte)NorvaneMessage.EMESSAGETYPE.ENTER_HEAD_TO_HEAD)
                entries.Add(Session.DeserializeMessage<EnterHeadToHeadMessage>(message)!.HostDisplayName);
        });
        var ben = Table.Invite("Ben", ada.RoomName!);
        Table.RunUntil(() => ben.RoomName is not null);

        // The limit falls in the middle of a character two units long, so the cut leaves it out whole.
        var fill = new string('W', RoomProtocol.MaxNameLength - 5);
        // The bell, "Ben" and the fill take 1 + 3 + (limit - 5) = limit - 1 units, so the emoji's
        // two units straddle the limit. The bell thus counts towards it although it is dropped.
        ben.Do(() => Session.SetLocalPlayerDisplayName($"\u0007Ben{fill}\U0001F600 and more"));
        Table.PlayTo<HeadToHeadMenu>(ada, ben);

        Assert.Equal(["Ben" + fill], entries);
        // Only the session's nickname was changed, so the user's own name has to stay as it was.
        Assert.Equal("Ben", ben.Ask(() => AppController.Instance.User.DisplayName));
    }

    /// <summary>
    /// Looks for "Zed" alone, which a mangled name would still contain, and then demands the whole
    /// name in the plain text, where an interpreted tag would be missing.
    /// </summary>
    private static int CountNames(Guest guest) => guest.Ask(() =>
    {
        var naming = guest.Host.Engine.Root.FindAll<Label>().Where(label => label.Text.Contains("Zed")).ToList();
        Assert.All(naming, label => Assert.True(label.PlainText.Contains(Tagged, StringComparison.OrdinalIgnoreCase), label.Node.Path));
        return naming.Count;
    });
}
