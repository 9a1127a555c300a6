namespace Norvane.Data;

/// <summary>Where a player's picture comes from.</summary>
public sealed class AvatarData(string? id, string? url)
{
    public string Id = id ?? "";
    public string Url = url ?? "";

    public AvatarData()
        : this("", "")
    {
    }
}
