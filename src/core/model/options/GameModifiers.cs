namespace Norvane.Data;

/// <summary>The options of a match.</summary>
public record struct GameModifiers
{
    /// <summary>A hit earns another shot in the same turn.</summary>
    public bool ChainedShotsEnabled;
    public bool ShowNearMisses;
    public int GridSize;

    /// <summary>Recorded actions are played again: nothing is written to the history and no player's turn is started.</summary>
    public bool IsReplay;
    public EGameMode GameMode;
    public EVariation Variation;

    /// <summary>Abilities belong to the player, and cost less for each ship that carries them.</summary>
    public bool DynamicAbilityCosts;
    public int AIDiff;
    public int AIHunt;
    public int AITarget;
    public int AIAbility;
    public GamePlayer.EState prefAbility;

    /// <summary>The seat that moves first.</summary>
    [NonSerialized] public int firstPlayerIdx;

    public readonly string GetFleetId(string commanderId) =>
        GameMode == EGameMode.Classic ? commanderId + DataStore.ClassicFleetSuffix : commanderId;
}
