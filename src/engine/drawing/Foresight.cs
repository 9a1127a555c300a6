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
    public static void Prepare(Node node)
    {
        var waiting = Engine.Local<State>().Waiting;
        waiting.RemoveAll(static old => old.IsDestroyed);
        if (waiting.Count == MostWaiting)
            waiting.RemoveAt(0);
        waiting.Add(node);
    }

    /// <summary>Takes the trees that wait, leaving none.</summary>
    internal static List<Node> TakeWaiting(List<Node> into)
    {
        var waiting = Engine.Local<State>().Waiting;
        into.Clear();
        into.AddRange(waiting);
        waiting.Clear();
        return into;
    }

    /// <summary>The trees that wait in one engine.</summary>
    private sealed class State
    {
        public List<Node> Waiting { get; } = [];
    }
}
