using Norvane.Data;
using Norvane.Missions;
using Orl.Storage;

namespace Norvane.Tests.Progression;

/// <summary>A device on which a profile can be started, and started again from what was flushed.</summary>
public abstract class ProfileFixture : IDisposable
{
    protected ProfileFixture() => PersistentStorage.Init(Store);

    protected TestHost Host { get; } = new TestHost().WithFoundation(logInfo: false);

    protected MemoryStorage Store { get; } = new();

    protected List<string> Uploads { get; } = [];

    protected static Mission[] Missions => [.. MissionSystem.Instance.GetMissions().OfType<Mission>()];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected User Start(string? stored = null)
    {
        if (stored is not null)
            PersistentStorage.SetString(User.SaveKey, stored);

        MissionSystem.Instance.Init(MissionSystem.SlotCount);
        var user = new User(() => "Skipper", Uploads.Add);
        user.Init();
        return user;
    }

    /// <summary>Loses whatever was not flushed, as a crash would.</summary>
    protected User Restart()
    {
        PersistentStorage.Init(Store);
        return Start();
    }
}
