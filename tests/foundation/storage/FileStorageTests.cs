/*
 * Puts a file-backed save through crashes, quitting, damaged files and failing writes. Open
 * installs a fresh FilePersistentStorage over the same path behind the static PersistentStorage,
 * so calling it again without saving plays a crash. Disposing a TestHost plays quitting, which
 * writes what is still unsaved. Writes go through a temporary file beside the save, and a
 * directory put at that path makes them fail on purpose. ReadBack reads the file the way a newly
 * started game would.
 */
using Orl.Storage;
using Orl.Storage.Serializers;
using static Orl.Storage.CustomPersistentStorage;

namespace Orl.Tests;

public sealed class FileStorageTests : IDisposable
{
    private readonly TestHost m_Host = new();

    /// <summary>
    /// Lies in the folder of m_Host even while an inner host is running, so the file is still there
    /// after the inner host has quit.
    /// </summary>
    private string SavePath => Path.Combine(m_Host.Engine.DataDirectory, "SaveData.kelt");

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void OnlySavedValuesOutliveACrash()
    {
        Open();
        // One key can hold a number and a text at once, because each kind has its own table.
        PersistentStorage.SetInt("key", 1);
        PersistentStorage.SetString("key", "one");
        PersistentStorage.SetStringArray("list", ["a", "", "b"]);
        PersistentStorage.SetEnumArray("days", [DayOfWeek.Friday]);
        PersistentStorage.Save();
        PersistentStorage.SetInt("key", 2);
        // Reopening without a save drops the 2, and the saved 1 comes back.
        Open();

        Assert.Equal((1, "one"), (PersistentStorage.GetInt("key"), PersistentStorage.GetString("key")));
        Assert.Equal(["a", "", "b"], PersistentStorage.GetStringArray("list"));
        Assert.Equal([DayOfWeek.Friday], PersistentStorage.GetEnumArray<DayOfWeek>("days"));
        // Enum arrays are stored as names and read more strictly than Enum.Parse, which would take
        // 5 as Friday and trim the space. A number, another letter case or a stray space must
        // throw.
        foreach (var stranger in (string[])["5", "friday", " Friday"])
        {
            PersistentStorage.SetStringArray("days", [stranger]);
            Assert.Throws<ArgumentException>(() => PersistentStorage.GetEnumArray<DayOfWeek>("days"));
        }

        PersistentStorage.DeleteKey("key");
        Assert.False(PersistentStorage.HasKey("key"));
        PersistentStorage.DeleteAll();
        // There is no Save after DeleteAll, so the deletion has to reach the file by itself.
        Open();
        Assert.Empty(PersistentStorage.GetStringArray("list"));
    }

    [Fact]
    public void QuittingSaves()
    {
        using (new TestHost())
        {
            Open();
            PersistentStorage.SetInt("stars", 5);
        }

        Open();
        Assert.Equal(5, PersistentStorage.GetInt("stars"));
    }

    [Fact]
    public void QuittingKeepsEveryChangeSinceTheLastSave()
    {
        (string Change, Action Act, string Kept)[] cases =
        [
            ("a saved value changed", () => PersistentStorage.SetInt("stars", 6), "6 one False"),
            ("a new key set to the default", () => PersistentStorage.SetInt("user_consent", 0), "5 one True"),
            ("two values set", () =>
            {
                PersistentStorage.SetInt("stars", 6);
                PersistentStorage.SetString("name", "two");
            }, "6 two False"),
            ("a saved text changed back and forth", () =>
            {
                // Passing through the saved value one must not make the storage forget that there
                // is something to write: three has to be kept.
                PersistentStorage.SetString("name", "two");
                PersistentStorage.SetString("name", "one");
                PersistentStorage.SetString("name", "three");
            }, "5 three False"),
            ("a saved key deleted", () => PersistentStorage.DeleteKey("stars"), "0 one False"),
        ];
        // Each case starts from a saved 5 and one, makes its change and quits without saving. The
        // expected text holds the stars, the name and whether user_consent exists. In "5 one True"
        // the new key holds 0, which also is what a missing key reads as, yet it must be written.
        foreach ((var change, var act, var kept) in cases)
        {
            // Keys left by the previous case, such as user_consent, would otherwise still be in
            // the file.
            File.Delete(SavePath);
            using (new TestHost())
            {
                Open();
                PersistentStorage.SetInt("stars", 5);
                PersistentStorage.SetString("name", "one");
                PersistentStorage.Save();
                act();
            }

            Open();
            var found = $"{PersistentStorage.GetInt("stars")} {PersistentStorage.GetString("name")} {PersistentStorage.HasKey("user_consent")}";
            Assert.True(kept == found, $"{change}: {found}");
        }
    }

    [Theory]
    [InlineData("Ints")]
    [InlineData("Floats")]
    [InlineData("Strings")]
    public void AKeyIsThereWhicheverKindItHolds(string kind)
    {
        Open();
        Assert.False(PersistentStorage.HasKey("user_consent"));
        if (kind == "Ints")
            PersistentStorage.SetInt("user_consent", 1);
        else if (kind == "Floats")
            PersistentStorage.SetFloat("user_consent", 1);
        else
            PersistentStorage.SetString("user_consent", "1");

        Assert.True(PersistentStorage.HasKey("user_consent"));
    }

    /// <summary>
    /// The contents are an empty file, a JSON null, a missing table and a text that breaks off. The
    /// second and third are valid JSON but no usable record, and are treated like the others.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("""{"Ints":null}""")]
    [InlineData("""{"Ints":{"a""")]
    public void AFileThatDoesNotDecodeIsMovedAside(string content)
    {
        m_Host.AllowError("couldn't deserialize");
        File.WriteAllText(SavePath, content);
        // A backup from an earlier failure is already there and has to give way to the newer one.
        File.WriteAllText(SavePath + "backup", "older");

        PersistentStorage.Init(new FilePersistentStorage(SavePath, new JsonSerializer<SaveData>()));

        Assert.Equal(content, File.ReadAllText(SavePath + "backup"));
        Assert.False(File.Exists(SavePath));
        // Nothing was set since the file was moved aside, yet Save must write a new one.
        PersistentStorage.Save();
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void ALockedFileIsNeitherMovedNorOverwritten()
    {
        m_Host.AllowError("couldn't read");
        Open();
        PersistentStorage.SetInt("stars", 5);
        PersistentStorage.Save();

        // The open handle shares nothing, so the read inside Open fails. The lock is gone before
        // the save below, so only the storage itself can hold back the write.
        using (File.Open(SavePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None))
            Open();
        PersistentStorage.SetInt("stars", 0);
        // The storage never saw the real content, so it must not write its 0 over the 5. A file
        // that can't be read isn't a damaged one either, so no backup is made.
        PersistentStorage.Save();
        Open();

        Assert.Equal(5, PersistentStorage.GetInt("stars"));
        Assert.False(File.Exists(SavePath + "backup"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndTheGameGoesOn()
    {
        m_Host.AllowError("couldn't write");
        Open();
        Directory.CreateDirectory(SavePath + ".tmp");
        PersistentStorage.SetInt("stars", 5);

        PersistentStorage.Save();

        Assert.True(m_Host.Logged("couldn't write", LogLevel.Error));
        // The value stays in memory although it didn't reach the file.
        Assert.Equal(5, PersistentStorage.GetInt("stars"));
    }

    [Fact]
    public void AFailureThatLastsIsToldOnceAndOneThatReturnsAgain()
    {
        m_Host.AllowError("couldn't write");
        List<string> told = [];
        PersistentStorage.Init(new FilePersistentStorage(SavePath, SerializerTests.SaveFile()) { OnFailure = (failure, _) => told.Add($"{failure}") });
        // The two blocked saves in a row are reported once. The save that succeeds ends that
        // failure, so the next blocked one is reported again, which makes two in all.
        foreach (var blocked in (bool[])[true, true, false, true])
        {
            if (blocked)
                Directory.CreateDirectory(SavePath + ".tmp");
            else
                Directory.Delete(SavePath + ".tmp");
            PersistentStorage.SetInt("stars", told.Count + 1);
            PersistentStorage.Save();
        }

        Assert.Equal(["Unwritable", "Unwritable"], told);
    }

    [Fact]
    public void WritesBehindKeepTheirOrderAndAreDurableWhenTheGameEnds()
    {
        using (new TestHost())
        {
            Open();
            // These writes may still be waiting when Save is called. Save must leave 4 in the file
            // on return, with no older write landing after it.
            foreach (var stars in (int[])[1, 2, 3])
            {
                PersistentStorage.SetInt("stars", stars);
                PersistentStorage.SaveBehind();
            }

            PersistentStorage.SetInt("stars", 4);
            PersistentStorage.Save();
            Assert.Equal(4, ReadBack("stars"));
            PersistentStorage.SetInt("stars", 5);
            // Nothing waits for this write, so leaving the using block has to finish it before the
            // file is read again.
            PersistentStorage.SaveBehind();
        }

        Assert.Equal(5, ReadBack("stars"));
    }

    [Fact]
    public void AWriteBehindThatFailsIsLoggedAndWrittenAgainWhenTheGameEnds()
    {
        using (var host = new TestHost())
        {
            host.AllowError("couldn't write");
            Open();
            Directory.CreateDirectory(SavePath + ".tmp");
            PersistentStorage.SetInt("stars", 5);
            PersistentStorage.SaveBehind();
            // The directory may go only after the write has failed; removed earlier, it would let
            // the first attempt succeed. The value isn't set again, so quitting must know that it
            // is still unwritten.
            host.Await(() => host.Logged("couldn't write", LogLevel.Error));
            Directory.Delete(SavePath + ".tmp");
        }

        Assert.Equal(5, ReadBack("stars"));
    }

    /// <summary>What a game that opens the file now finds in it.</summary>
    private int ReadBack(string key)
    {
        // The host ends on return, so the read leaves no second game running beside the caller's.
        using var reader = new TestHost();
        Open();
        return PersistentStorage.GetInt(key);
    }

    private void Open() => PersistentStorage.Init(new FilePersistentStorage(SavePath, SerializerTests.SaveFile()));
}
