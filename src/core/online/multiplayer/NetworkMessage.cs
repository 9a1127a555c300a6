namespace Orl.Network;

/// <summary>One room event: a code and its payload.</summary>
public sealed class NetworkMessage(byte code, object? message)
{
    public byte Code { get; set; } = code;

    public object? Message { get; set; } = message;

    /// <summary>Who the service says sent it, as they stood when it arrived; null for a message made on this device.</summary>
    public NetworkPlayer? Sender { get; init; }
}
