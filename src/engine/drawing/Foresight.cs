namespace Keel;

/// <summary>
/// Trees that are about to be shown. The renderer turns their pictures into pixels on the next frame that it draws, shown or not, at
/// the sizes at which they come to rest, so that the frame which first shows a picture does not have to.
/// </summary>
public static class Foresight
{
    // A host that never draws would otherwise keep every tree alive.
    private const int MostWaiting = 64;

    /// <summary>Asks that a tree's pictures be rasterised before they show: when a screen opens, or an effect is built ahead.</summary>
    /// <param name="node">The tree, in its place or not yet in any.</param>
    /// <param name="parent">Where the tree is to show, when that is not where it is now.</param>
    /// <param name="growsIn">
    /// Whether its pictures grow in or burst out, so that the smaller rasters which they pass through are wanted too.
    /// </param>
    public static void Prepare(Node node, Node? parent = null, bool growsIn = false)
    {
        var waiting = Engine.Local<State>().Waiting;
        waiting.RemoveAll(static old => old.Node.IsDestroyed);
        if (waiting.Count == MostWaiting)
            waiting.RemoveAt(0);
        waiting.Add(new(node, parent ?? node.Parent, growsIn));
    }

    /// <summary>Takes the trees that wait, leaving none.</summary>
    internal static List<Foreseen> TakeWaiting(List<Foreseen> into)
    {
        var waiting = Engine.Local<State>().Waiting;
        into.Clear();
        into.AddRange(waiting);
        waiting.Clear();
        return into;
    }

    /// <summary>A tree that waits, the node under which it is to show, and whether it grows in.</summary>
    internal readonly record struct Foreseen(Node Node, Node? Parent, bool GrowsIn);

    /// <summary>The trees that wait in one engine.</summary>
    private sealed class State
    {
        public List<Foreseen> Waiting { get; } = [];
    }
}
