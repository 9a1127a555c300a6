using Orl.Platforms;
using Orl.Storage;

namespace Norvane.Platforms;

/// <summary>A browser build's platform, which stores in the preferences.</summary>
public sealed class NorvaneWebGLPlatform : MobilePlatform
{
    protected override PersistentStorage _CreatePersistentStorageHandler() => new PreferencesPersistentStorage();
}
