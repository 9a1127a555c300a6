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
        if (node.IsDestroyed)
            return;

        var waiting = Engine.Local<State>().Waiting;
        if (waiting.Count == MostWaiting)
            waiting.RemoveAt(0);
        parent ??= node.Parent;
        node.IsForeseen = true;
        parent?.IsForeseen = true;
        waiting.Add(new(node, parent, growsIn));
    }

    /// <summary>
    /// Lets go of what waits for a node that is being destroyed: a tree that will never show is not to be kept until the next drawn
    /// frame, which on a host that draws rarely comes long after.
    /// </summary>
    internal static void Forget(Node destroyed)
    {
        if (Engine.Ambient?.FindLocal<State>() is { } state)
            state.Waiting.RemoveAll(foreseen => foreseen.Node == destroyed || foreseen.Parent == destroyed);
    }

    /// <summary>Takes the trees that wait, leaving none.</summary>
    internal static List<Foreseen> TakeWaiting(List<Foreseen> into)
    {
        var waiting = Engine.Local<State>().Waiting;
        into.Clear();
        into.AddRange(waiting);
        waiting.Clear();
        foreach (var (node, parent, _) in into)
        {
            node.IsForeseen = false;
            parent?.IsForeseen = false;
        }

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
