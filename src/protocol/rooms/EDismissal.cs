namespace Norvane.Protocol;

/// <summary>Why the server ends a connection. The values are those of the client's disconnect causes.</summary>
public enum EDismissal
{
    /// <summary>The same player has connected again.</summary>
    Replaced = 7,
    BadCredentials = 9,
    TooManyPlayers = 12,
    UnknownRegion = 13,

    /// <summary>A request came before the greeting, or the greeting came twice or not at all.</summary>
    OutOfTurn = 14,
    Flooding = 16,
}
