using Orl.Storage;
using Orl.Storage.Serializers;

namespace Norvane.Harness;

/// <summary>A store that lives in memory. Installed again, it comes back with what was last saved, as after a crash.</summary>
public sealed class MemoryStorage() : CustomPersistentStorage(new BinarySerializer<SaveData>())
{
    private byte[]? m_Saved;

    protected override void _Init() => m_SaveData = m_Saved is null ? new SaveData() : Serializer.Deserialize(m_Saved);

    protected override void _Save() => m_Saved = Serializer.Serialize(m_SaveData);
}
