namespace Norvane.Protocol;

/// <summary>Why the room service refused a request.</summary>
public enum ERoomError : short
{
    NotAllowedNow = -3,
    InvalidRequest = -2,
    NoSeat = 32742,
    TooManyAttempts = 32743,
    AlreadyActive = 32746,
    NoSeatKept = 32748,
    SeatIsKept = 32749,
    AlreadyInRoom = 32750,
    UnknownRegion = 32756,
    TooManyPlayers = 32757,
    NoSuchRoom = 32758,
    NoMatch = 32760,
    TooManyRooms = 32762,
    AlreadyMatched = 32763,
    RoomClosed = 32764,
    RoomFull = 32765,
    NameTaken = 32766,
}

/// <summary>The kind of request that a refusal answers.</summary>
public enum ERoomOperation
{
    Other,
    Create,
    Join,
    JoinRandom,
}
