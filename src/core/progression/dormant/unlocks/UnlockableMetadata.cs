namespace Norvane.Progression;

/// <summary>An arena or a commander, and the level at which it unlocks.</summary>
public sealed class UnlockableMetadata
{
    /// <summary>"arena_" or "commander_", then the item's own id.</summary>
    public string unlockable_id = "";
    public int unlock_level;

    public string GetUnlockableId() => unlockable_id;

    public int GetUnlockLevel() => unlock_level;
}
