namespace Norvane.Data.Action;

/// <summary>An action and its consequences as they travel to the peer, each as its own JSON text.</summary>
public sealed class ActionChain(int length)
{
    public string[] chain = Enumerable.Repeat("", length).ToArray();

    public ActionChain()
        : this(0)
    {
    }
}
