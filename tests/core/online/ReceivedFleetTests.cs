/*
 * Checks what a device accepts when a peer sends its deployed fleet as JSON. Deployed builds a
 * sound player and Seat the place that the text is read into. The tests alter the JSON between
 * writing and reading it, then expect either a player that follows the receiver's own rules or
 * null.
 */
using System.Text;
using Newtonsoft.Json.Linq;
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Network;

namespace Norvane.Tests.Online;

public sealed class ReceivedFleetTests : IDisposable
{
    /// <summary>
    /// Each entry changes one thing in an otherwise sound fleet, so a refusal can be put down to
    /// that change. Json.NET copies a token that already has a parent when it is assigned
    /// elsewhere, so ship 0 keeps its own descriptor and location.
    /// </summary>
    private static readonly Dictionary<string, Action<JToken>> s_Forgeries = new()
    {
        ["an unknown commander"] = player => player["m_CommanderId"] = "CLA",
        ["another commander's ships"] = player => player["m_CommanderId"] = "VIK",
        ["one ship twice"] = player => Ship(player, 1)["m_Descriptor"] = Ship(player, 0)["m_Descriptor"],
        ["one ship on another"] = player => Ship(player, 1)["m_Location"] = Ship(player, 0)["m_Location"],
        ["a ship far out at sea"] = player => Ship(player, 2)["m_Location"]!["x"] = int.MaxValue,
        ["no rotation at all"] = player => Ship(player, 3)["m_Rotation"] = 9,
        ["the rotation past the last"] = player => Ship(player, 3)["m_Rotation"] = (int)Coord.Rotation.NUM,
    };

    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public static TheoryData<string> Forgeries => [.. s_Forgeries.Keys];

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void Only_the_commander_and_the_places_are_the_peers_to_say()
    {
        // The honest cost is read from a second deployment, so it does not depend on the player
        // whose text is altered.
        var (sent, honest) = (Deployed(), Deployed().fleet[4].abilities[0].cost);
        var text = JToken.Parse(FieldJson.ToJson(sent));
        text["m_PlayerId"] = Game.PlayerOneId;
        Ship(text, 4)["m_Abilities"]![0]!["m_Cost"] = 0;

        var received = ReceivedFleet.Read(text.ToString(), Seat())!;

        // The text claims player one and a free ability, yet the result carries the id of the seat
        // and the normal cost.
        Assert.Equal((Game.PlayerTwoId, honest), (received.playerId, received.fleet[4].abilities[0].cost));
        Assert.Equal(sent.grid.cellList.Select(cell => cell.ship?.id), received.grid.cellList.Select(cell => cell.ship?.id));
    }

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void A_forgery_is_refused(string forgery)
    {
        var text = JToken.Parse(FieldJson.ToJson(Deployed()));
        s_Forgeries[forgery](text);

        AssertRefused(text.ToString());
    }

    [Theory]
    [InlineData("DoverCliffs", 5)]
    [InlineData("BalticSea", 4)]
    public void So_is_a_sound_fleet_in_another_arena_or_one_ship_short(string arena, int ships) =>
        AssertRefused(FieldJson.ToJson(Deployed(arena, ships)));

    [Fact]
    public void A_damaged_text_gives_a_whole_fleet_or_none()
    {
        m_Host.AllowError("Refused a received");
        var (seat, mutator, text) = (Seat(), new Mutator(1), Encoding.UTF8.GetBytes(FieldJson.ToJson(Deployed())));

        for (var i = 0; i < 300; i++)
        {
            // A refusal gives null and is passed over; a player that does come back must have as
            // many attackable ship cells on its grid as its fleet has compartments.
            if (ReceivedFleet.Read(Encoding.UTF8.GetString(mutator.Damage(text)), seat) is { } player)
                Assert.Equal(player.GetNumCompartments(), player.grid.cellList.Count(cell => cell.ship is not null && cell.IsAttackable()));
        }
    }

    private static JToken Ship(JToken player, int index) => player["m_Fleet"]![index]!;

    private static GamePlayer Seat(string arena = "BalticSea") =>
        new Game([EPlayerType.Human, EPlayerType.Remote], new() { GameMode = EGameMode.Commanders }, arena, "ENG", "ITA", null).players[1];

    private static GamePlayer Deployed(string arena = "BalticSea", int ships = 5)
    {
        var player = Seat(arena);
        // The range takes the first ships of the commander's fleet, so 4 leaves out the last one.
        player.DeployAtRandom(FleetDesc.CreateFleetInstance(player, player.GetFleetDescriptor()!)[..ships]);
        return player;
    }

    private void AssertRefused(string json)
    {
        // The refusal is logged as an error, which the host has to be told to expect.
        m_Host.AllowError("Refused a received");
        Assert.Null(ReceivedFleet.Read(json, Seat()));
    }
}
