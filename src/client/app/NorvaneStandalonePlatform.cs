using Orl.Platforms;
using Orl.Storage;
using Orl.Storage.Serializers;

namespace Norvane.Platforms;

/// <summary>The desktop build's platform: everything stored is in one save file.</summary>
public sealed class NorvaneStandalonePlatform : StandalonePlatform
{
    public const string SAVE_DATA_FILE = "SaveData.kelt";

    private const string Signature = "QZ";

    /// <summary>The layers of a save file. The cipher only keeps casual eyes out, so nothing secret belongs in it.</summary>
    /// <param name="drawIv">Fixes each write's vector, as a test does to repeat a write; a game leaves it at random.</param>
    public static Serializer<CustomPersistentStorage.SaveData> SaveFileFormat(string userId, Func<byte[]>? drawIv = null) =>
        new EncryptSerializer<CustomPersistentStorage.SaveData>(
            Signature,
            userId,
            new GzipSerializer<CustomPersistentStorage.SaveData>(new BinarySerializer<CustomPersistentStorage.SaveData>()),
            drawIv);

    /// <summary>A save file in the data folder.</summary>
    internal static PersistentStorage CreateSaveFile(string fileName, string userId) => new FilePersistentStorage(
        $"{Orl.FileSystem.Application.persistentDataPath}/{fileName}", SaveFileFormat(userId))
    {
        OnFailure = static (failure, path) => Notices.Post(NoticeOf(failure), path),
    };

    protected override PersistentStorage _CreatePersistentStorageHandler() => CreateSaveFile(SAVE_DATA_FILE, GetUserId());

    private static ENotice NoticeOf(FilePersistentStorage.EFailure failure) => failure switch
    {
        FilePersistentStorage.EFailure.Damaged => ENotice.SaveDamaged,
        FilePersistentStorage.EFailure.Unreadable => ENotice.SaveUnreadable,
        _ => ENotice.SaveUnwritable,
    };
}
