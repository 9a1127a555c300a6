/*
 * Checks how a player profile is stored, loaded, repaired and queried. Start optionally puts text
 * under User.SaveKey, resets the missions and loads a User from the storage. A save becomes
 * durable only when it is flushed, by a frame of the host or by its disposal, and Restart reopens
 * the same store to show what survived. Uploads collects what a save sends online, which lets the
 * tests tell local and online saves apart.
 */
using Newtonsoft.Json;
using Norvane.Data;
using Norvane.Missions;
using Orl.Storage;
using static Norvane.Data.UserStats;

namespace Norvane.Tests.Progression;

public sealed class ProfileTests : ProfileFixture
{
    [Fact]
    public void AFirstRunStoresTheDefaultsInTheStoredFormat()
    {
        var user = Start();
        // Commanders is the second table in UserStats and GamesWon the second number in a row,
        // which is where the 1 appears in the expected text.
        user.GetStats(EGameMode.Commanders).Increment("VIK", EUserStat.GamesWon);
        user.Save(doOnlineSave: true);

        // The whole text is compared, so renaming or reordering a stored property fails here. Only
        // the missions are taken from the user, because two of the three are drawn at random.
        var expected = $$$"""
            {"m_Id":null,"m_Stars":0,"AvatarId":null,"AvatarUrl":null,"stars":0,"rank":0,"blueprintPoints":0,
            "stats":{"UserStats":[{"m_Stats":{}},{"m_Stats":{"VIK":[0,1,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0,0]}}],"Length":2},
            "missions":{{{JsonConvert.ToString(user.missions)}}},"blueprints":[],
            "equipedCommanderId":"ENG","equipedArenaId":"StraitofGibraltar",
            "gameSettings":{"language":"English","music":true,"sfx":true,"musicVolume":1.0,"sfxVolume":1.0,"hdRumble":true},
            "OriginalDisplayName":null,"DisplayName":"Skipper"}
            """.ReplaceLineEndings("");
        Assert.Equal(expected, PersistentStorage.GetString(User.SaveKey));
        // One upload in all: the saves made while the profile was first set up stay local, and
        // only the explicit online save is sent.
        Assert.Equal([expected], Uploads);
        Assert.StartsWith(
            """
            {"m_Missions":[{"m_Key":27,"m_Pool":1,"m_CurrentValue":0,"m_Props":{"commander":"","arena":"","opponentType":"","maxTurns":0,
            "minAccuracy":0,"minStreak":0,"minScore":0,"maxMisses":0,"minIntactShips":0,"destroyedShipsInOneTurn":0}},{"m_Key":
            """.ReplaceLineEndings(""),
            user.missions);
        // The bag holds 23 kinds: the 25 that can be drawn, less the two in the second and third
        // slots. The first-game mission in slot 0 does not come from the bag.
        Assert.Matches("""\}\}\],"m_MaxMissions":3,"m_AvailableMissions":\[(\d+,){22}\d+\]\}$""", user.missions);
    }

    [Fact]
    public void AFirstRunWritesTheProfileTwiceAndOnlyTheSecondTimeWithANameAndABlueprintList()
    {
        // The fixture builds its host with info logging off, and the writes are visible only as
        // info messages, so the level must be lowered before Start.
        Host.Engine.Logs.MinimumLevel = LogLevel.Info;
        Start();

        var writes = Host.Log.Select(entry => entry.Message).Where(message => message.Contains("Save: {")).ToArray();
        Assert.Equal(
            [(true, true, false, false), (false, false, true, true)],
            writes.Select(text => (
                text.Contains("\"blueprints\":null"), text.Contains("\"DisplayName\":null"),
                text.Contains("\"blueprints\":[]"), text.Contains("\"DisplayName\":\"Skipper\""))));
    }

    [Fact]
    public void ASaveIsDurableAFrameLaterAndAStandInNeverWrites()
    {
        Start().SetEquipedCommander("RYN");
        // A user made without a name source or an upload callback. Even with doOnlineSave set, its
        // save must neither replace the stored profile nor upload anything.
        var standIn = new User();
        standIn.InitLMUser();
        standIn.Save(doOnlineSave: true);
        // Lets a frame pass so that the save is flushed; Restart drops whatever is still pending.
        Host.Step();

        Assert.Equal("RYN", Restart().equipedCommanderId);
        Assert.Empty(Uploads);
    }

    [Fact]
    public void ASaveInTheLastFrameSurvivesClosingTheGame()
    {
        Start().SetEquipedArena("BalticSea");
        // No Step comes before this, so disposing the host has to flush the save itself. The
        // fixture disposes the same host again afterwards, so a second call must do no harm.
        Host.Dispose();

        // Restart needs a running host, while Store belongs to the fixture and carries the data
        // across.
        using var next = new TestHost().WithFoundation();
        Assert.Equal("BalticSea", Restart().equipedArenaId);
    }

    [Theory]
    [InlineData("{\"stars\":")]
    [InlineData("null")]
    [InlineData("[1]")]
    [InlineData("{\"stars\":99999999999}")]
    [InlineData("{\"stats\":{\"UserStats\":7}}")]
    public void ADamagedProfileIsSetAsideAndTheGameStartsAfresh(string damaged)
    {
        var user = Start(damaged);

        // The unreadable text is kept unchanged under the backup key before defaults take its
        // place. That covers cut-off JSON, a bare null, an array, a number too large for an int
        // and a value of the wrong type.
        Assert.Equal(damaged, PersistentStorage.GetString(User.BackupKey));
        Assert.Equal(("ENG", "Skipper", EMission.PlayFirstGameMission), (user.equipedCommanderId, user.DisplayName, Missions[0].key));
    }

    [Theory]
    [InlineData("""{"$type":"System.IO.FileInfo, System.IO.FileSystem","stars":4,"rank":60,"blueprints":[{"id":"x"}]}""", 4)]
    [InlineData("""{"stars":4,"DisplayName":"P1","stats":{"UserStats":[{"m_Stats":{"ENG":null}}]}}""", 4)]
    [InlineData("""{"stars":-3,"stats":{"UserStats":[]},"missions":"{"}""", 0)]
    [InlineData("""{\"stars\":4,\"stats\":{\"UserStats\":null},\"missions\":\"{}\"}""", 4)]
    public void AnOddButReadableProfileIsMadeWhole(string stored, int stars)
    {
        var user = Start(stored);
        // Incrementing a row in the second mode fails unless missing tables and null rows were
        // rebuilt on loading; some of the rows store one table, none or null.
        user.GetStats(EGameMode.Commanders).Increment("ENG", EUserStat.GamesPlayed);

        // Stars below zero become 0, the name "P1" gives way to the default, and missions that
        // cannot be parsed are drawn anew. Text whose quotes are still escaped is read as well,
        // and none of this creates a backup.
        Assert.Equal((stars, "Skipper", 3, 1), (user.stars, user.DisplayName, Missions.Length, user.GetStatTotal(EUserStat.GamesPlayed)));
        Assert.False(PersistentStorage.HasKey(User.BackupKey));
    }

    [Theory]
    [InlineData(4, true, "Here", NoValue)]
    [InlineData(5, false, "Here", NoValue)]
    [InlineData(5, true, "Cloud", 7)]
    [InlineData(6, false, "Cloud", 7)]
    public void ACopyWinsByItsStars(int stars, bool overrideSave, string winner, int gamesPlayed)
    {
        var user = Start("""{"stars":5,"DisplayName":"Here"}""");
        var copy = $$$"""{"stars":{{{stars}}},"DisplayName":"Cloud","stats":{"UserStats":[{"m_Stats":{"VIK":[7]}},{"m_Stats":{}}]}}""";
        // The local profile has 5 stars. A copy with more wins by itself, one with as many wins
        // only with overrideSave, and one with fewer loses even then.
        user.UpdateUser(User.Parse(copy), overrideSave);

        Assert.Equal((winner, "Here"), (user.DisplayName, user.OriginalDisplayName));
        // Without any stored row the total is NoValue and not 0, which shows that the losing copy
        // left no statistics behind.
        Assert.Equal(gamesPlayed, user.GetStatTotal(EUserStat.GamesPlayed));
    }

    [Fact]
    public void TheSettingsAndANameThatThePlayerGivesAreKept()
    {
        var user = Start();
        Assert.Equal("", user.GetKeyForHighest(EUserStat.GamesPlayed));

        List<Settings> heard = [];
        // The handler reads the settings at the moment of the event, so they must be assigned
        // before it is raised, and raised only once.
        user.OnSettingsChanged += () => heard.Add(user.gameSettings);
        var quiet = new Settings("German", music: false, sfx: true, musicVolume: 0.5f, sfxVolume: 1, hdRumble: false);
        user.SetGameSettings(quiet);
        user.SetDisplayName("Nelson");
        user.Save(doOnlineSave: false);
        Host.Step();

        var next = Restart();
        Assert.Equal([quiet], heard);
        // The loaded settings are a new value read from JSON, so this relies on Settings comparing
        // by content.
        Assert.Equal((quiet, "Nelson"), (next.gameSettings, next.DisplayName));
        next.SetDisplayName("");
        Assert.Equal("Skipper", next.DisplayName);
    }

    [Fact]
    public void TheFastestGameIgnoresRowsThatHaveNone()
    {
        var user = Start();
        var classic = user.GetStats(EGameMode.Classic);
        classic.Increment("ENG", EUserStat.GamesPlayed);
        user.GetStats(EGameMode.Commanders).Increment("IGN", EUserStat.GamesPlayed);
        Assert.Equal(NoValue, user.GetStatLowest(EUserStat.FastestGame));

        // 20 is stored, 15 lowers it, 18 is higher and ignored, and 0 is refused because it would
        // otherwise pass as the fastest game.
        foreach (var turns in (int[])[20, 15, 18, 0])
            classic.SetIfLower("ENG", EUserStat.FastestGame, turns);

        Assert.Equal(15, user.GetStatLowest(EUserStat.FastestGame));
        Assert.Equal(15, user.stats!.GetLowest("ENG", EUserStat.FastestGame));
    }

    [Fact]
    public void QueriesSpanModesAndGrowShortRows()
    {
        var user = Start("""{"stats":{"UserStats":[{"m_Stats":{"VIK":[3],"ENG":[3,1]}},{"m_Stats":{"ENG":[3,2]}}]}}""");

        // Both commanders reach 3 in a single table and the first one listed wins. Summing over
        // the modes would give ENG 6 and change the answer.
        Assert.Equal("VIK", user.GetKeyForHighest(EUserStat.GamesPlayed));
        // VIK's row is one number long and grows with zeros when read, which is where the lowest
        // value of 0 comes from.
        Assert.Equal((2, 0), (user.GetStatHighest(EUserStat.GamesWon), user.GetStatLowest(EUserStat.GamesWon)));
        Assert.Equal(3, user.GetStatTotal(EUserStat.GamesWon));
        Assert.Equal((6, NoValue), (user.stats!.GetTotal("ENG", EUserStat.GamesPlayed), user.stats.GetTotal("AAF", EUserStat.GamesPlayed)));
        Assert.True(Host.Logged("stats array outdated"));
    }
}
