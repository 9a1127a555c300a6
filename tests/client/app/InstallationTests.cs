/*
 * Starts the game on damaged, locked, shared or incomplete folders and checks that the player is
 * told and that profiles survive. Start and Earn run a host on a given folder, ReadNotice takes
 * the text of the popup and closes it, and CopyContent builds a content folder that a test may
 * spoil. Hosts run one after another on the same folder to show what reached the disk, so the
 * order in which they are disposed matters.
 */
using Norvane.Data;
using Norvane.Platforms;
using Norvane.UI.MenuSystem;
using Orl.Storage;

namespace Norvane.Tests;

public sealed class InstallationTests : IDisposable
{
    /// <summary>
    /// Serves as the data folder in some tests and as the content folder in others; Dispose deletes
    /// it with all that the test left there.
    /// </summary>
    private readonly string m_Folder = Directory.CreateTempSubdirectory("norvane-").FullName;

    /// <summary>
    /// Looked up anew at each use, because it belongs to the host that is running at that moment.
    /// </summary>
    private static User User => AppController.Instance.User;

    private string SavePath => Path.Combine(m_Folder, NorvaneStandalonePlatform.SAVE_DATA_FILE);

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    [Fact]
    public void AFolderThatTakesNoSaveIsReportedOnceAndKeepsItsProfile()
    {
        Earn(m_Folder, stars: 7);
        // A folder standing where the temporary file has to go makes the write fail, while the
        // save itself can still be read.
        Directory.CreateDirectory(SavePath + ".tmp");

        using (var host = Start(m_Folder, "couldn't write"))
        {
            Assert.Contains("cannot be saved", ReadNotice(host));
            User.stars++;
            User.Save(doOnlineSave: false);
            host.Run(1);
            // The second failed save must bring up no further popup, and the log must hold one
            // error for both failures.
            Assert.Null(host.FindShown("OkButton"));
            Assert.Single(host.Log, entry => entry.Level == LogLevel.Error);
        }

        // The blocking folder is still there, so the error comes again, but the save on disk was
        // not touched: it holds 7, not the 8 of the failed write.
        using (Start(m_Folder, "couldn't write"))
            Assert.Equal(7, User.stars);
    }

    [Fact]
    public void ASaveThatCannotBeOpenedIsReportedAndLeftAlone()
    {
        Earn(m_Folder, stars: 7);

        // With FileShare.None the game's own attempt to open the save fails for as long as this
        // handle lives, which is until after the host below is gone.
        using (File.Open(SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        using (var host = Start(m_Folder, "couldn't read"))
            Assert.Contains("cannot be opened", ReadNotice(host));

        using (Start(m_Folder))
            Assert.Equal(7, User.stars);
    }

    [Fact]
    public void ADamagedSaveIsSetAsideAndTheProfileComesBackFromTheServer()
    {
        using var server = new TestServer();
        using (var first = server.Add(new TestHost(dataDirectory: m_Folder)).WithMainScene())
        {
            // The server gets time to log the player in before the online save, and time to
            // receive it afterwards.
            server.Step(5);
            User.stars = 7;
            User.Save(doOnlineSave: true);
            server.Step(5);
        }

        // Cutting off the last five bytes leaves a file that can be opened but not deserialized.
        var damaged = File.ReadAllBytes(SavePath)[..^5];
        File.WriteAllBytes(SavePath, damaged);
        using var host = server.Add(new TestHost(dataDirectory: m_Folder));
        host.AllowError("couldn't deserialize");
        host.WithMainScene();

        Assert.Contains("was damaged", ReadNotice(host));
        // The local save is unreadable now, so the 7 can come back just through the server.
        server.RunUntil(() => User.stars == 7);
        Assert.Equal(damaged, File.ReadAllBytes(SavePath + "backup"));
    }

    [Fact]
    public void DamagedContentIsNamedAndTheRestStaysPlayable()
    {
        // The full copy has to be found whole first, so that what is found later is the damage
        // done below and nothing else.
        var content = CopyContent(static _ => true);
        Assert.Empty(ContentLayout.FindDamaged(content));
        var collections = Path.Combine(content, ContentLayout.CollectionsFolder);
        string[] halved =
        [
            .. Directory.GetFiles(collections, "VIK.bytes", SearchOption.AllDirectories),
            .. Directory.GetFiles(collections, "BalticSea.bytes", SearchOption.AllDirectories),
            .. Directory.GetFiles(collections, "en_LOGO.svg", SearchOption.AllDirectories),
            .. Directory.GetFiles(collections, "MusicFrontend.wav", SearchOption.AllDirectories),
            Path.Combine(content, ContentLayout.TextFolder, "missions.tsv"),
        ];
        // Each file keeps the first half of its bytes, rounded down: 1001 bytes become 500.
        foreach (var file in halved)
            File.WriteAllBytes(file, File.ReadAllBytes(file).AsSpan(0, (int)new FileInfo(file).Length / 2));
        // The names are listed before the folder goes, since they are needed for the comparison
        // below. Both lists are sorted there, so the order of the findings is left open.
        var lost = Directory.GetFiles(Path.Combine(collections, "commanders_thumbs"), "*", SearchOption.AllDirectories);
        Directory.Delete(Path.Combine(collections, "commanders_thumbs"), recursive: true);
        var found = ContentLayout.FindDamaged(content).Select(file => Path.GetFullPath(file, content));
        Assert.Equal(halved.Concat(lost).Order(), found.Order());

        using var host = new TestHost(configure: options => options with { ContentDirectory = content });
        host.AllowError();
        var check = ContentCheck.Start();
        host.WithMainScene().Await(() => check.IsCompleted);
        Assert.Contains("MusicFrontend.wav", ReadNotice(host));
        // Taking a screenshot makes the host draw the scene with its broken pictures. The image is
        // not looked at.
        host.Screenshot(Path.Combine(m_Folder, "drawn.png"));

        // The first road has the damaged commander, the second the damaged arena with another
        // commander, so that each of the two is refused for its own sake.
        foreach (var road in new SoloRoad[] { new() { Commander = "VIK" }, new() { Arena = "BalticSea", Commander = "NPL" } })
        {
            road.ToLobby(host);
            host.Pick(road.Commander);
            host.Click("ReadyButton");
            host.Click("ReadyButton");
            Assert.Contains("match cannot start", ReadNotice(host));
        }

        // After two refusals, an undamaged match must still start, and nothing on the way may have
        // thrown.
        new SoloRoad { Mode = EGameMode.Classic }.ToMatch(host);
        Assert.DoesNotContain(host.Log, entry => entry.Exception is not null);
    }

    [Fact]
    public void WithNothingButItsRulesDataTheGameSaysSoAndStillFinishesAMatch()
    {
        // Keeps the files of one collection; CopyContent adds the checksum list, without which
        // there would be no record of what is missing.
        var content = CopyContent(file => file.Contains($"/{DataStore.Collection}/"));
        using var host = new TestHost(configure: options => options with { ContentDirectory = content });
        host.AllowError();
        var check = ContentCheck.Start();
        host.WithMainScene().Await(() => check.IsCompleted);
        Assert.Contains("Install the game again", ReadNotice(host));

        // The filter lets through just the cells that hold a ship.
        new SoloRoad().ToMatch(host).PlayToEnd(cell => cell.ship is not null);

        host.AwaitScreen<ResultsMenu>();
        Assert.DoesNotContain(host.Log, entry => entry.Exception is not null);
    }

    [Fact]
    public void TwoWindowsOnOneDataFolderEachKeepAProfile()
    {
        // Both claims are held at the same time, so the second has to be given a folder of its
        // own.
        using (var first = ProfileFolder.Claim(m_Folder))
        using (var second = ProfileFolder.Claim(m_Folder))
        using (var host = Start(second.Location))
        {
            second.Announce();
            Assert.Contains("another window", ReadNotice(host));
            // Earn runs another host to its end inside the life of this one. User has to mean this
            // host's user again afterwards, so that the 2 goes to the second folder and the 7
            // stays in the first.
            Earn(first.Location, stars: 7);
            User.stars = 2;
            User.Save(doOnlineSave: false);
        }

        // The earlier claims were released at the end of the block above. Claiming in the same
        // order has to give the same folders again.
        using var firstAgain = ProfileFolder.Claim(m_Folder);
        using var secondAgain = ProfileFolder.Claim(m_Folder);
        Assert.Equal(m_Folder, firstAgain.Location);
        using (Start(firstAgain.Location))
            Assert.Equal(7, User.stars);
        using (Start(secondAgain.Location))
        {
            secondAgain.Announce();
            // Announce is called as before, but this time it must leave no notice waiting.
            Assert.Equal((2, false), (User.stars, Notices.AreWaiting));
        }
    }

    [Fact]
    public void EveryNoticeHasAText()
    {
        using var host = new TestHost();
        // The key is made from the enum's name, so a new ENotice without a text fails here.
        Assert.All(Enum.GetValues<ENotice>(), notice => Assert.True(Localization.TryGet($"Notice/{notice}", out _)));
    }

    private static TestHost Start(string folder, string? expectedError = null)
    {
        var host = new TestHost(dataDirectory: folder);
        // The error has to be allowed before the main scene is reached, because the save is read
        // on the way there.
        if (expectedError is not null)
            host.AllowError(expectedError);
        return host.WithMainScene();
    }

    private static void Earn(string folder, int stars)
    {
        using var host = Start(folder);
        User.stars = stars;
        User.Save(doOnlineSave: false);
        PersistentStorage.Save();
    }

    private static string ReadNotice(TestHost host)
    {
        var text = host.AwaitScreen<InfoPopup>().BodyLabel.Text;
        // The text is taken before the click that closes the popup.
        host.Run(0.5f);
        host.Click("OkButton");
        return text;
    }

    /// <summary>
    /// Copies the shipped files that the filter accepts into the test's folder and returns that
    /// folder. File.Copy does not overwrite, so a test can call this just once.
    /// </summary>
    private string CopyContent(Func<string, bool> isKept)
    {
        var shipped = Path.Combine(AppContext.BaseDirectory, "content");
        // The path is the first field of a line, up to the first tab.
        var packed = File.ReadAllLines(Path.Combine(shipped, ContentLayout.ChecksumFile)).Select(line => line.Split('\t')[0]);
        foreach (var file in packed.Where(isKept).Append(ContentLayout.ChecksumFile))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(m_Folder, file))!);
            File.Copy(Path.Combine(shipped, file), Path.Combine(m_Folder, file));
        }

        return m_Folder;
    }
}
