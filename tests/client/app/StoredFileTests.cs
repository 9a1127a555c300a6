/*
 * Compares fixture files with what the client reads and writes now, so that a changed format, key
 * or file name fails before it costs a player a profile. One test starts the game on copies of the
 * fixtures, two write the same content again and compare the bytes, and the last pins the folder
 * names. The fixtures are read in place or copied, and what is written goes to a temporary folder.
 */
using System.Text.Json;
using Norvane.Data;
using Norvane.Missions;
using Norvane.Platforms;
using Norvane.Server;
using Orl.Playfab;
using static Norvane.Data.UserStats;
using static Orl.Storage.CustomPersistentStorage;

namespace Norvane.Tests;

/// <summary>
/// The save file and the preferences that an earlier game wrote, with what they hold described beside them: a returning player of
/// 37 stars, playing in German, windowed, logged in to the server whose accounts file the server's tests keep. Every later game opens
/// them to the same player, and writes them alike.
/// </summary>
public sealed class StoredFileTests : IDisposable
{
    /// <summary>
    /// The account in the fixture database. Another id after login would mean that the stored
    /// credentials no longer lead to it.
    /// </summary>
    private const string PlayerId = "DBA5620F532838EE";

    private static readonly string s_Fixtures = Path.Combine(AppContext.BaseDirectory, "app", "fixtures");

    private readonly string m_Folder = Directory.CreateTempSubdirectory("norvane-").FullName;

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void AnEarlierSaveAndPreferencesOpenToTheSameProfileSettingsAndAccount()
    {
        using var server = new TestServer();
        // The server is down while its database is put in place, and opens the copy when it starts
        // again. File.Copy does not overwrite, so the folder must not hold an accounts file by
        // then.
        server.Stop();
        File.Copy(Fixture("accounts.db"), Path.Combine(server.DataDirectory, "accounts.db"));
        server.Start();

        // The names are those in players' folders, not the code's constants.
        File.Copy(Fixture("SaveData.kelt"), Path.Combine(m_Folder, "SaveData.kelt"));
        File.Copy(Fixture("preferences.json"), Path.Combine(m_Folder, "preferences.json"));
        using var host = server.Add(new TestHost(dataDirectory: m_Folder)).Launch();
        // The scene can change before the login is through, so both are awaited; the id is empty
        // until then.
        server.RunUntil(() => host.Scene.Name == MainScene.Name && PlayFabController.Instance.Id != "", seconds: 10);

        var user = AppController.Instance.User;
        Assert.Equal(
            (37, 11, "AquaOtter418", "RYN", "BalticSea", 1),
            (user.stars, user.rank, user.DisplayName, user.equipedCommanderId, user.equipedArenaId,
                user.GetStats(EGameMode.Classic).GetStat("ENG", EUserStat.GamesWon)));
        Assert.Equal(new Settings("German", music: false, sfx: true, musicVolume: 0.25f, sfxVolume: 0.75f, hdRumble: true), user.gameSettings);
        // The order of the missions counts as well as their keys. OfType passes over entries that
        // are null or of another type.
        Assert.Equal([27, 7, 13], MissionSystem.Instance.GetMissions().OfType<Mission>().Select(mission => (int)mission.key));
        Assert.Equal(("de", false), (Localization.Language.Code, DevicePreferences.StoredFullScreen));
        Assert.Equal((true, false), (GDPRController.Instance.userConsent, GDPRController.Instance.needParentConsent));
        Assert.Equal(PlayerId, PlayFabController.Instance.Id);
        // Opening old files must succeed without a warning, not just without an error.
        Assert.DoesNotContain(host.Log, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TodaysGameWritesTheSaveFileByteForByteForTheSameContentAndVector()
    {
        var stored = File.ReadAllBytes(Fixture("SaveData.kelt"));
        var described = JsonSerializer.Deserialize<SaveData>(File.ReadAllText(Fixture("SaveData.json")))!;
        // The vector is taken from the stored file, the 16 bytes at indexes 2 to 17. With a newly
        // drawn one the output would differ even for the same content.
        var format = NorvaneStandalonePlatform.SaveFileFormat(userId: "", drawIv: () => stored[2..18]);

        // Reading is compared part by part first, so that a failure shows which kind of value went
        // wrong before the bytes are compared as a whole.
        var read = format.Deserialize(stored);
        Assert.Equal(described.Ints, read.Ints);
        Assert.Equal(described.Floats, read.Floats);
        Assert.Equal(described.Strings, read.Strings);
        Assert.Equal(stored, format.Serialize(described));
    }

    [Fact]
    public void TodaysGameWritesThePreferencesByteForByteForTheSameContent()
    {
        var stored = JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllBytes(Fixture("preferences.json")))!;
        using (var host = new TestHost(dataDirectory: m_Folder))
        using (host.Enter())
        {
            // Each entry is an object that has its value under "String". An entry without it makes
            // GetProperty throw, so the fixture may hold no other kind.
            foreach ((var key, var value) in stored)
                Preferences.SetString(key, value.GetProperty("String").GetString()!);
        }

        // Read after the host is disposed, when the preferences have been written out.
        Assert.Equal(File.ReadAllBytes(Fixture("preferences.json")), File.ReadAllBytes(Path.Combine(m_Folder, "preferences.json")));
    }

    [Fact]
    public void TheFoldersThatHoldTheFilesKeepTheirNames()
    {
        // DoNotVerify gives the path even where the folder does not exist; without it the result
        // would be empty there.
        var system = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        using var first = ProfileFolder.Claim(m_Folder);
        // Claimed while the first claim is held, which is what sends it to the "player2" folder
        // inside the first.
        using var second = ProfileFolder.Claim(m_Folder);

        Assert.Equal(
            (Path.Combine(system, "Norvane"), Path.Combine(m_Folder, "server"), m_Folder, Path.Combine(m_Folder, "player2")),
            (DataFolders.Game, DataFolders.ServerIn(m_Folder), first.Location, second.Location));
    }

    private static string Fixture(string name) => Path.Combine(s_Fixtures, name);
}
