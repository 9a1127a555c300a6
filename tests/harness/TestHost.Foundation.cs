using Orl.Debugging;
using Orl.Input;
using Orl.Platforms;
using Orl.ResourceSystem;
using Orl.Storage;

namespace Norvane.Harness;

public sealed partial class TestHost
{
    /// <summary>Starts what all game code takes for granted: the logger, the packed content, a platform and an empty store.</summary>
    /// <param name="logInfo">Whether info lines are written. Long runs are much faster without, as a player's game is.</param>
    public TestHost WithFoundation(bool logInfo = true)
    {
        using var scope = Enter();
        Engine.Logs.MinimumLevel = logInfo ? LogLevel.Info : LogLevel.Warning;
        M.Init();
        ResourceSystem.Init(new ResourceSystemSettings().GetDefaultAssetBundleResourceLoadHandler(null, overwriteContextTags: true));
        Orl.Platforms.Platform.Init<TestPlatform>(Scene);
        return this;
    }

    /// <summary>After <see cref="WithFoundation"/>, starts the game's input actions, the input manager and its cursor.</summary>
    public TestHost WithControllerInput()
    {
        using var scope = Enter();
        InputBindings.Install();
        ControllerInputManager.Instance.Init(InputBindings.MouseTouchDetection, InputBindings.ControllerDetection);
        ControllerInputManager.Instance.InitCursor(
            ResourceSystem.Load<Sprite>("Textures/Switch/BtnSwitchHighlight", "input", ContextTag.None));
        return this;
    }

    /// <summary>A desktop whose store never touches the disk.</summary>
    private sealed class TestPlatform : StandalonePlatform
    {
        protected override PersistentStorage _CreatePersistentStorageHandler() => new MemoryStorage();
    }
}
