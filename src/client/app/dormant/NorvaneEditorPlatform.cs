using Orl.Platforms;
using Orl.Storage;
using Orl.Storage.Serializers;

namespace Norvane.Platforms;

/// <summary>A development platform, whose save file is readable JSON.</summary>
public sealed class NorvaneEditorPlatform : EditorPlatform
{
    protected override PersistentStorage _CreatePersistentStorageHandler() => new FilePersistentStorage(
        $"{Orl.FileSystem.Application.persistentDataPath}/EditorSaveData.kelt", new JsonSerializer<CustomPersistentStorage.SaveData>());
}
