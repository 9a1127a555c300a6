using Orl;
using Orl.Storage;

namespace Norvane.Progression;

/// <summary>Unlocks arenas and commanders as the player's level rises.</summary>
public sealed class ProgressionSystem : Singleton<ProgressionSystem>
{
    /// <summary>Holds the id of the newest arena that has not been revealed yet.</summary>
    public const string NewArenaKey = "progression_arena_new";

    /// <summary>Holds the id of the newest commander who has not been revealed yet.</summary>
    public const string NewCommanderKey = "progression_commander_new";

    private List<UnlockableMetadata> m_Unlockables = [];
    private int m_Level = 1;

    public void Init() => m_Unlockables = MetadataAssets.LoadAll<UnlockableMetadata>("Unlockables", "unlockable_metadata");

    /// <summary>Whatever is not on the list is open from the start.</summary>
    public bool IsUnlocked(string unlockableId) => Find(unlockableId) is not { } item || m_Level >= item.GetUnlockLevel();

    public int GetUnlockLevel(string unlockableId) => Find(unlockableId)?.GetUnlockLevel() ?? 0;

    /// <summary>With a callback, also reports what the new level unlocks and remembers the newest of each kind for its reveal.</summary>
    public void SetLevel(int level, Action<UnlockableMetadata>? rewardCallback)
    {
        (var previous, m_Level) = (m_Level, level);
        if (rewardCallback is null)
            return;

        foreach (var item in m_Unlockables.Where(item => item.GetUnlockLevel() > previous && item.GetUnlockLevel() <= level))
        {
            rewardCallback(item);
            var id = item.GetUnlockableId();
            if (id.StartsWith("commander", StringComparison.Ordinal))
                PersistentStorage.SetString(NewCommanderKey, id);
            else if (id.StartsWith("arena", StringComparison.Ordinal))
                PersistentStorage.SetString(NewArenaKey, id);
        }
    }

    private UnlockableMetadata? Find(string unlockableId) => m_Unlockables.Find(item => item.GetUnlockableId() == unlockableId);
}
