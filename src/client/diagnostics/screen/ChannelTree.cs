namespace Orl.Debugging;

/// <summary>The log channels as a tree of dotted names, whose branches fold and unfold.</summary>
public sealed class ChannelTree(IEnumerable<string> channels)
{
    private readonly ILookup<string?, string> m_Children = WithParents(channels).Order(StringComparer.CurrentCulture).ToLookup(ParentOf);
    private readonly HashSet<string> m_Expanded = [];

    /// <summary>The top channels, each followed by what is unfolded below it.</summary>
    public IEnumerable<string> Shown => ShownBelow(null);

    /// <summary>The channels in their order, followed by every parent that they lack, in order of discovery.</summary>
    public static string[] WithParents(IEnumerable<string> channels) => [.. channels.Union(channels.SelectMany(AncestorsOf))];

    /// <summary>1 for a top channel.</summary>
    public static int DepthOf(string channel) => channel.AsSpan().Count('.') + 1;

    public bool HasChildren(string channel) => m_Children.Contains(channel);

    public bool IsExpanded(string channel) => m_Expanded.Contains(channel);

    /// <summary>Unfolds a channel by one level, or folds everything below it.</summary>
    public void Toggle(string channel)
    {
        if (!m_Expanded.Add(channel))
            m_Expanded.RemoveWhere(other => other == channel || AncestorsOf(other).Contains(channel));
    }

    private static string? ParentOf(string channel) => channel.LastIndexOf('.') is >= 0 and var dot ? channel[..dot] : null;

    private static IEnumerable<string> AncestorsOf(string channel) =>
        ParentOf(channel) is { } parent ? [.. AncestorsOf(parent), parent] : [];

    private IEnumerable<string> ShownBelow(string? parent) =>
        m_Children[parent].SelectMany(child => IsExpanded(child) ? ShownBelow(child).Prepend(child) : [child]);
}
