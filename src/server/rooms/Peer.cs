using System.Net;

namespace Norvane.Server;

/// <summary>What the room service knows of one connection.</summary>
public sealed class Peer
{
    internal Peer(IPeerChannel channel, IPAddress client, Rate requests)
    {
        Channel = channel;
        Client = client;
        Requests = new Allowance(requests);
    }

    internal IPeerChannel Channel { get; }
    internal IPAddress Client { get; }
    internal Allowance Requests { get; }

    /// <summary>Set by the greeting.</summary>
    internal Realm? Realm { get; set; }
    internal string UserId { get; set; } = "";
    internal string Nickname { get; set; } = "";

    internal Seat? Seat { get; set; }

    /// <summary>The service is done with it, and ignores whatever it still sends.</summary>
    internal bool IsDropped { get; set; }

    internal void Refuse(ERoomOperation operation, ERoomError error, string message) =>
        Channel.Post(new RoomNotice.Refused(operation, error, message));
}

/// <summary>The players who can meet: those of one game version in one region.</summary>
internal sealed record Realm(string GameVersion, string Region);
