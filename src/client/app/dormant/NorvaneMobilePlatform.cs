using Orl.Platforms;
using Orl.Storage;

namespace Norvane.Platforms;

/// <summary>A phone build's platform, which stores in the preferences.</summary>
public sealed class NorvaneMobilePlatform : MobilePlatform
{
    protected override PersistentStorage _CreatePersistentStorageHandler() => new PreferencesPersistentStorage();
}
