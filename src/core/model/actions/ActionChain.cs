namespace Norvane.Data.Action;

/// <summary>An action and its consequences as they travel to the peer, each as its own JSON text.</summary>
public sealed class ActionChain
{
    public string[] chain = [];
}
