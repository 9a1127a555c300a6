namespace Norvane.Data.Descriptor;

/// <summary>One collectable piece of a ship's plans.</summary>
public sealed class Blueprint
{
    /// <summary>How seldom a crate holds the piece.</summary>
    public enum RARITY
    {
        COMMON,
        UNCOMMON,
        RARE,
    }

    public string id = "";
    public string rarity_ = "";

    public RARITY rarity { get; private set; }

    public int points { get; private set; }

    public int cost { get; private set; }

    public void Resolve() => (rarity, points, cost) = rarity_ switch
    {
        "C" => (RARITY.COMMON, 5, 10),
        "U" => (RARITY.UNCOMMON, 10, 20),
        _ => (RARITY.RARE, 20, 40),
    };
}
