using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Missions;
using Norvane.Tests.Model;
using static Norvane.Missions.EMission;

namespace Norvane.Tests.Progression;

/// <summary>What a match played with real actions tells the missions of the profile that played it.</summary>
public sealed class MatchFactsTests : ProfileFixture
{
    /// <summary>The kinds whose progress comes from the shots of a match, as the rewards screen reads it at the first pool.</summary>
    private static readonly EMission[] s_Measured =
    [
        FirstShotCountMission, FirstBloodMission, HitShipsMission, DestroyShipsMission, HitMoreInTurnMission,
        DestroyEntireShipMission, HitAfterDestroyMission, WinGamesLessTurnsMission,
    ];

    /// <summary>
    /// Each side has a ship T0 on 00-10 and a ship T1 on 02-22. A move is a shot at the cell xy, "/", which ends the turn of
    /// whoever has it, or an ability: BB@xy the bomb's 3x3 square from its corner, SV@xy,xy a salvo, AS@xy the air strike along
    /// the row, TP@xy the torpedo running left from the edge, SU@xy the surgical strike. The profile plays the first side; the
    /// second side's shots fall on its sea. The report gives the turns, every mission that gains, with what it gains when that is
    /// more than 1, and the ships that each ability hit.
    /// </summary>
    [Theory]
    [InlineData("00 55", "turns 0, FirstShotCount, FirstBlood, HitShips")]
    [InlineData("55 / / 00", "turns 2, FirstBlood, HitShips")]
    [InlineData("/ 00 / 00 10", "turns 2, FirstShotCount, HitShips, DestroyShips, HitMoreInTurn, DestroyEntireShip")]
    // Only an own ship that was hit and still floats takes the first hit away; a sunk one does not.
    [InlineData("/ 00 10 / 00", "turns 2, FirstShotCount, FirstBlood, HitShips")]
    [InlineData("00 55 / / 10", "turns 2, FirstShotCount, FirstBlood, HitShips, DestroyShips")]
    [InlineData("00 10 02",
        "turns 0, FirstShotCount, FirstBlood, HitShips 2, DestroyShips, HitMoreInTurn, DestroyEntireShip, HitAfterDestroy")]
    [InlineData("02 55 / / 00 10 12", "turns 2, FirstShotCount, FirstBlood, HitShips 2, DestroyShips, HitMoreInTurn, DestroyEntireShip")]
    [InlineData("BB@11", "turns 0, FirstBlood, HitShips, Bomb T1")]
    [InlineData("SV@55,00", "turns 0, FirstBlood, HitShips, Salvo T0")]
    [InlineData("SV@00,10 02",
        "turns 0, FirstShotCount, FirstBlood, HitShips 2, DestroyShips, DestroyEntireShip, HitAfterDestroy, Salvo T0")]
    [InlineData("AS@02", "turns 0, FirstShotCount, FirstBlood, HitShips, DestroyShips, DestroyEntireShip, AirStrike T1")]
    // The torpedo's first cell is open water, so its hit is not the first shot's.
    [InlineData("TP@92", "turns 0, FirstBlood, HitShips, Torpedo T1")]
    [InlineData("SU@12 00",
        "turns 0, FirstShotCount, FirstBlood, HitShips 2, DestroyShips, DestroyEntireShip, HitAfterDestroy, SurgicalStrike T1")]
    [InlineData("55 / / 56 / / 00 10 02 12 22",
        "turns 4, FirstBlood, HitShips 2, DestroyShips 2, HitMoreInTurn, DestroyEntireShip, HitAfterDestroy, WinGamesLessTurns")]
    [InlineData("55 / 00 10 02 12 22", "turns 1")]
    public void AMatchReportsWhatItsShotsDidToTheMissions(string moves, string report)
    {
        var duel = Duel.Staged();
        duel.Attacker.User = Start();
        foreach (var move in moves.Split(' '))
            Play(duel, move);

        Assert.Equal(report, Report(duel.Game, duel.Attacker.missionStats));
    }

    private static void Play(Duel duel, string move)
    {
        if (move == "/")
        {
            duel.EndTurn();
            return;
        }

        var player = duel.Game.currentPlayerTurn;
        var (id, at) = move.Split('@') is [var ability, var cells] ? (ability, cells) : ("", move);
        Coord[] targets = [.. at.Split(',').Select(cell => new Coord(cell[0] - '0', cell[1] - '0'))];
        duel.Play<GameAction>(id switch
        {
            "" => new ActionSingleShot(player, targets[0]),
            "BB" => new ActionBomb(player, duel.Ability(id), targets[0]),
            "SV" => new ActionSalvo(player, duel.Ability(id), targets),
            "AS" => new ActionAirStrike(player, duel.Ability(id), targets[0], horizontal: true),
            "TP" => new ActionTorpedo(player, duel.Ability(id), targets[0], new Coord(-1, 0)),
            "SU" => new ActionSurgicalStrike(player, duel.Ability(id), targets[0]),
            _ => throw new ArgumentException($"No move is written '{move}'.", nameof(move)),
        });
    }

    private static string Report(Game game, MissionStats stats)
    {
        stats.EndGame(game);
        var gains = s_Measured.Select(kind => (Name: kind.ToString().Replace("Mission", ""), Gain: stats[new Mission(kind, 0, 0)]))
            .Where(gain => gain.Gain != 0)
            .Select(gain => gain.Gain == 1 ? gain.Name : $"{gain.Name} {gain.Gain}");
        var abilities = stats.shipsHitByAbility.Select(ability => $"{ability.Key} {string.Join(' ', ability.Value)}");
        return string.Join(", ", [$"turns {stats.turnsTaken}", .. gains, .. abilities]);
    }
}
