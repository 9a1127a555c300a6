namespace Keel;

/// <summary>Holds the one loaded scene, and beside it the nodes that outlive scenes.</summary>
public sealed class SceneManager
{
    private readonly Node m_Root;

    internal SceneManager(Node root)
    {
        m_Root = root;
        Current = new Node("Scene").Fill().Under(root);
        Persistent = new Node("Persistent").Fill().Under(root);
    }

    /// <summary>The parent of everything that goes when another scene is loaded.</summary>
    public Node Current { get; private set; }

    /// <summary>The parent of everything that survives scene loads. It is drawn over the scene.</summary>
    public Node Persistent { get; }

    /// <summary>Destroys the current scene and brings the nodes of a new one to life, together and in order.</summary>
    public void Load(string name, params IEnumerable<IPlaced> nodes)
    {
        Current.DestroyNow();
        Current = new Node(name).Fill().Inactive().Under(m_Root);
        Current.SendToBack();
        Current.Containing(nodes).SetActive(true);
    }

    /// <summary>
    /// Does one piece of <paramref name="preparation"/> in each frame, and then loads the scene that <paramref name="build"/> gives.
    /// </summary>
    public SceneLoad LoadGradually(string name, IReadOnlyList<Action> preparation, Func<IEnumerable<IPlaced>> build) =>
        new SceneLoad(preparation, () => Load(name, build())).Under(Persistent);
}
