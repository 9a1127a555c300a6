namespace Keel;

/// <summary>The order in which nodes are drawn: layer by layer, and within a layer parents first and then their children in turn.</summary>
public static class DrawOrder
{
    /// <summary>
    /// The frontmost node that is shown at a point and that a test accepts. The test decides whether the node itself holds the point;
    /// nodes that a mask cuts off there, or whose fade group lets the pointer pass, are not offered to it.
    /// </summary>
    public static Node? Pick(Vector2 worldPoint, Func<Node, bool> accepts, Func<Node, bool>? skipsSubtree = null)
    {
        var layers = Engine.Local<List<Layer>>();
        FindLayers(Engine.Current.Root, layers);
        for (var index = layers.Count - 1; index >= 0; index--)
        {
            var top = layers[index].Top;
            if (IsReachable(top.Parent, skipsSubtree) && PickWithin(top, worldPoint, accepts, skipsSubtree) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>Whether a node is active and under no disabled canvas.</summary>
    public static bool IsShown(Node node) => node.ActiveInHierarchy && !IsHidden(node) && (node.Parent is null || IsShown(node.Parent));

    /// <summary>Fills a list with the layers that are shown, back to front.</summary>
    internal static void FindLayers(Node root, List<Layer> layers)
    {
        layers.Clear();
        layers.Add(new Layer(root, 0));
        AddLayersBelow(root, layers);
    }

    /// <summary>Whether a child is drawn as part of its parent's layer.</summary>
    internal static bool FollowsParent(Node child) => child.ActiveSelf && child.Get<Canvas>() is null or { Enabled: true, SortOrder: null };

    private static bool IsHidden(Node node) => !node.ActiveSelf || node.Get<Canvas>() is { Enabled: false };

    private static void AddLayersBelow(Node parent, List<Layer> layers)
    {
        for (var index = 0; index < parent.Children.Count; index++)
        {
            var child = parent.Children[index];
            if (IsHidden(child))
                continue;

            if (child.Get<Canvas>()?.SortOrder is { } order)
            {
                var place = layers.Count;
                while (place > 0 && layers[place - 1].Order > order)
                    place--;
                layers.Insert(place, new Layer(child, order));
            }

            AddLayersBelow(child, layers);
        }
    }

    private static bool IsReachable(Node? node, Func<Node, bool>? skipsSubtree) =>
        node is null || (!LetsPointerPass(node, skipsSubtree) && IsReachable(node.Parent, skipsSubtree));

    private static bool LetsPointerPass(Node node, Func<Node, bool>? skipsSubtree) =>
        node.Get<FadeGroup>() is { Enabled: true, BlocksPointer: false } || skipsSubtree?.Invoke(node) == true;

    private static Node? PickWithin(Node node, Vector2 point, Func<Node, bool> accepts, Func<Node, bool>? skipsSubtree)
    {
        if (LetsPointerPass(node, skipsSubtree) || (node.Get<Mask>() is { Enabled: true } mask && !mask.Shows(point)))
            return null;

        for (var index = node.Children.Count - 1; index >= 0; index--)
        {
            if (FollowsParent(node.Children[index]) && PickWithin(node.Children[index], point, accepts, skipsSubtree) is { } found)
                return found;
        }

        return accepts(node) ? node : null;
    }

    internal readonly record struct Layer(Node Top, int Order);
}
