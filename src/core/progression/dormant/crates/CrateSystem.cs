/*
 * Turns a kind of crate into blueprint pieces for the local user. The crate records are loaded at
 * the first opening and kept in the engine's local state, and BlueprintSystem then draws the
 * pieces.
 */
using Norvane.Blueprints;
using Norvane.Data;
using Norvane.Progression;
using Orl.Debugging;

namespace Norvane.Crates;

/// <summary>Opens crates of blueprint pieces for the local profile.</summary>
public static class CrateSystem
{
    private const string Channel = "CrateSystem";

    /// <summary>Pays out pieces of one commander's ships, or of anyone's for <see cref="BlueprintSystem.AnyCommander"/>.</summary>
    public static void OpenCrate(ECRATE crateType, string commander)
    {
        M.Log(Channel, $"OpenCrate: {crateType} # {commander}");
        var crates = Engine.Local<State>().CrateMetadata ??= _LoadCrateMetadata();
        // Without a local user the arguments are not evaluated, so nothing is drawn. With one, a
        // kind that has no record throws.
        User.Local?.RewardBlueprintPieces(BlueprintSystem.GenerateBlueprintPieces(crates[crateType], commander, validDuplicates: false));
    }

    private static Dictionary<ECRATE, CrateMetadata> _LoadCrateMetadata()
    {
        M.Log(Channel, "_LoadCrateMetadata");
        Dictionary<ECRATE, CrateMetadata> crates = [];
        foreach (var crate in MetadataAssets.LoadAll<CrateMetadata>("Crates", "crates_metadata"))
        {
            crate.Print();
            // Two records of one kind throw here, before the table is kept, so the next opening
            // loads again.
            crates.Add(crate.crateType, crate);
        }

        return crates;
    }

    private sealed class State
    {
        public Dictionary<ECRATE, CrateMetadata>? CrateMetadata { get; set; }
    }
}
