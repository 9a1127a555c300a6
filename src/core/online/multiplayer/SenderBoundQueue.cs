using System.Diagnostics.CodeAnalysis;

namespace Orl.Network;

/// <summary>Received messages in the order they came, with a bound for each sender, so that one flooding member crowds out no other.</summary>
public sealed class SenderBoundQueue(int perSender)
{
    private readonly Queue<NetworkMessage> m_Messages = new();
    private readonly Dictionary<int, int> m_Waiting = [];

    public int Count => m_Messages.Count;

    /// <summary>False, and the message is dropped, when its sender already has as many waiting as it may.</summary>
    public bool TryEnqueue(NetworkMessage message)
    {
        var sender = SenderOf(message);
        var waiting = m_Waiting.GetValueOrDefault(sender);
        if (waiting >= perSender)
            return false;

        m_Waiting[sender] = waiting + 1;
        m_Messages.Enqueue(message);
        return true;
    }

    public bool TryDequeue([NotNullWhen(true)] out NetworkMessage? message)
    {
        if (!m_Messages.TryDequeue(out message))
            return false;

        var sender = SenderOf(message);
        if (--m_Waiting[sender] == 0)
            m_Waiting.Remove(sender);
        return true;
    }

    public bool TryPeek([NotNullWhen(true)] out NetworkMessage? message) => m_Messages.TryPeek(out message);

    /// <summary>Whether that message filled its sender's share, which is worth a warning once.</summary>
    public bool IsFullFor(NetworkMessage message) => m_Waiting.GetValueOrDefault(SenderOf(message)) >= perSender;

    public void Clear()
    {
        m_Messages.Clear();
        m_Waiting.Clear();
    }

    private static int SenderOf(NetworkMessage message) => message.Sender?.ActorNumber ?? NetworkPlayer.NoActor;
}
