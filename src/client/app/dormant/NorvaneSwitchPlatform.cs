/*
 * Supplies the console platform with its application id, its controller handler and its save
 * store. The handler is made in _InitializeSystems and used in _Init, which skips it when none has
 * been made yet. Saves go to the preferences, although the data path is still pointed at the save
 * mount.
 */
using Orl.Debugging;
using Orl.Platforms;
using Orl.Storage;
using Orl.Switch;

namespace Norvane.Platforms;

/// <summary>A handheld console build's platform. Without the console's own save system it stores in the preferences.</summary>
public sealed class NorvaneSwitchPlatform : SwitchPlatform
{
    public const string MOUNT_NAME = "NorvaneSave";
    public const string SAVE_FILENAME = "NorvaneSaveData";

    private const string ApplicationIdSetting = "CONSOLE_APPLICATION_ID";

    private SwitchControllerHandler? m_SwitchControllerHandler;

    public Sprite? ProfilePicture { get; set; }

    /// <summary>
    /// A setting that is absent, negative, not a number or too large for 64 bits gives 0.
    /// </summary>
    public override ulong GetNintendoApplicationId() => ulong.TryParse(Engine.Current.Setting(ApplicationIdSetting), out var id) ? id : 0;

    protected override void _InitializeSystems(Node? parent) =>
        m_SwitchControllerHandler = new SwitchControllerHandler().Under(parent ?? Engine.Current.Scenes.Current);

    protected override void _Init()
    {
        base._Init();
        m_SwitchControllerHandler?.Init();
    }

    protected override PersistentStorage _CreatePersistentStorageHandler()
    {
        Orl.FileSystem.Application.persistentDataPath = $"{MOUNT_NAME}:/";
        M.LogError("NorvaneSwitchPlatform", "The console build symbol is not defined. Falling back to the preferences store.");
        return new PreferencesPersistentStorage();
    }
}
