/*
 * Keeps the player's blueprints and the points that buy them. RewardBlueprintPieces and
 * BuyBlueprint both end in Reward, which lists a new blueprint and turns a repeated one into
 * points. Ownership goes by id alone. LoadSave writes a save to storage and then runs Init.
 */
using Newtonsoft.Json;
using Norvane.Blueprints;
using Norvane.Data.Descriptor;
using Orl.Debugging;
using Orl.Storage;

namespace Norvane.Data;

// What no screen offers yet: the blueprint collection, a store avatar and importing a save.
public sealed partial class User
{
    private const int ShipIdLength = 4;

    private (string? Id, string? Url) m_Avatar;
    private int m_BlueprintPoints;
    private List<Blueprint>? m_Blueprints;

    [JsonProperty(Order = 7)]
    public int blueprintPoints => m_BlueprintPoints;

    public IReadOnlyList<Blueprint>? blueprints => m_Blueprints;

    [JsonProperty("blueprints", Order = 10)]
    private object[]? StoredBlueprints => m_Blueprints?.Select(object (b) => new { b.id, b.rarity_, b.points, b.cost }).ToArray();

    public static bool _UserHasLocalSave() => !string.IsNullOrEmpty(GetUserSave());

    public void LoadSave(string json)
    {
        // For a user other than Local this returns before it touches storage.
        if (Local != this)
            return;

        PersistentStorage.SetString(SaveKey, json);
        Init();
    }

    public void SetOriginaDisplayName(string name) => OriginalDisplayName = name;

    public void SetAvatarData(string id, string url) => m_Avatar = (id, url);

    public void RewardBlueprintPieces(IEnumerable<Blueprint> list)
    {
        M.Log(Channel, $"RewardBlueprintPieces: {m_Blueprints?.Count ?? 0}");
        foreach (var blueprint in list)
            Reward(blueprint);
    }

    public bool BuyBlueprint(Blueprint blueprint)
    {
        // Ownership is tested before paying, since Reward would give back only the points of a
        // duplicate. A balance equal to the cost is enough.
        if (m_BlueprintPoints < blueprint.cost || Owns(blueprint))
            return false;

        m_BlueprintPoints -= blueprint.cost;
        Reward(blueprint);
        return true;
    }

    private bool Owns(Blueprint blueprint) => m_Blueprints?.Exists(owned => owned.id == blueprint.id) ?? false;

    private void Reward(Blueprint blueprint)
    {
        // With 30 points held, a second copy worth 5 leaves 35 and the list unchanged.
        if (Owns(blueprint))
        {
            M.Log(Channel, $"GiveBlueprints: {blueprint.id} is duplicated.");
            m_BlueprintPoints += blueprint.points;
            return;
        }

        M.Log(Channel, $"GiveBlueprints: {blueprint.id} added to list of blueprints.");
        (m_Blueprints ??= []).Add(blueprint);
        // The id needs at least four characters, or the range throws. The result is only logged.
        var isUnlocked = BlueprintSystem.GetShipBlueprints(blueprint.id[..ShipIdLength])?.All(Owns) ?? false;
        M.Log(Channel, $"Is ship unlocked: {blueprint.id} {isUnlocked}");
    }
}
