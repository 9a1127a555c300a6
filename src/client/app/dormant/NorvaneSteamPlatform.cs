using Orl.Platforms;
using Orl.Storage;

namespace Norvane.Platforms;

/// <summary>A desktop store build's platform, with a save file for each store user.</summary>
public sealed class NorvaneSteamPlatform : SteamPlatform
{
    public const string SAVE_DATA_FILE = "SaveData.qz";

    protected override PersistentStorage _CreatePersistentStorageHandler() =>
        NorvaneStandalonePlatform.CreateSaveFile(SAVE_DATA_FILE, GetUserId());
}
