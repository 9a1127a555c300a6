namespace Norvane.GameLogic.Player;

/// <summary>Carries action chains between the devices of a match.</summary>
public interface IActionChannel
{
    /// <summary>Sends a chain played on this device; <paramref name="remotePlayerId"/> is the player it was played against.</summary>
    void SendChain(string remotePlayerId, string chainJson);

    /// <summary>Takes at most one waiting message; none when there was none or it held no chain.</summary>
    ReceivedChain? ReceiveChain();
}

/// <summary>A chain's text, with the user id that the transport (not the message) says it came from.</summary>
public readonly record struct ReceivedChain(string? SenderId, string Json);
