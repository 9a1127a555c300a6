/*
 * Holds a crate's payout as read from its JSON record. CrateSystem finds the record by its kind,
 * and BlueprintSystem takes from it how many pieces to draw and the odds of their rarities.
 */
using System.Globalization;
using Orl.Debugging;

namespace Norvane.Crates;

/// <summary>The kinds of crate.</summary>
public enum ECRATE
{
    WOODEN,
    IRON,
    GOLD_ALL,
    GOLD_COMMANDER,
    COUNT,
}

/// <summary>What one kind of crate pays out.</summary>
public sealed class CrateMetadata
{
    [Stored] private ECRATE m_CrateType;
    [Stored] private int m_BlueprintPieces;
    /// <summary>
    /// The rarity drawn is the index of the first threshold not below the draw: with 0.5, 0.8 and
    /// 1, a draw of 0.6 gives 1.
    /// </summary>
    [Stored] private float[] m_Probabilities = [];

    public ECRATE crateType { get => m_CrateType; init => m_CrateType = value; }

    public int numPieces { get => m_BlueprintPieces; init => m_BlueprintPieces = value; }

    /// <summary>Ascending thresholds from 0 to 1, one for each rarity.</summary>
    public float[] probabilities { get => m_Probabilities; init => m_Probabilities = value; }

    public void Print()
    {
        var thresholds = string.Join(',', m_Probabilities.Select(threshold => threshold.ToString(CultureInfo.InvariantCulture)));
        M.Log("CrateMetadata", $"crate: {m_CrateType} pieces: {m_BlueprintPieces} probabilities: {{{thresholds}}}");
    }
}
