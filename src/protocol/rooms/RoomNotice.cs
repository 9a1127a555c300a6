using System.Text.Json.Serialization;

namespace Norvane.Protocol;

/// <summary>Something that the room service tells a client.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "is")]
[JsonDerivedType(typeof(Welcome), "welcome")]
[JsonDerivedType(typeof(Pong), "pong")]
[JsonDerivedType(typeof(Dismissed), "dismissed")]
[JsonDerivedType(typeof(Refused), "refused")]
[JsonDerivedType(typeof(Entered), "entered")]
[JsonDerivedType(typeof(MemberEntered), "memberEntered")]
[JsonDerivedType(typeof(MemberLeft), "memberLeft")]
[JsonDerivedType(typeof(MemberRenamed), "memberRenamed")]
[JsonDerivedType(typeof(SeatExpired), "seatExpired")]
[JsonDerivedType(typeof(MasterChanged), "masterChanged")]
[JsonDerivedType(typeof(SettingsChanged), "settingsChanged")]
[JsonDerivedType(typeof(PropertiesChanged), "propertiesChanged")]
[JsonDerivedType(typeof(Event), "event")]
public abstract record RoomNotice
{
    /// <summary>The client may now ask for rooms. The time is the server's clock in seconds.</summary>
    public sealed record Welcome(string Region, double ServerTime) : RoomNotice;

    /// <summary>Answers a <see cref="RoomRequest.Ping"/>.</summary>
    public sealed record Pong : RoomNotice;

    /// <summary>The server's last word before it closes the connection.</summary>
    public sealed record Dismissed(EDismissal Reason) : RoomNotice;

    /// <summary>A request was not carried out.</summary>
    public sealed record Refused(ERoomOperation Operation, ERoomError Error, string Message) : RoomNotice;

    /// <summary>The client is now the given actor of a room.</summary>
    public sealed record Entered(
        string Name, int Actor, bool Created, int Master, MemberInfo[] Members, RoomSettings Settings, RoomProperties Properties)
        : RoomNotice;

    /// <summary>Another player joined or rejoined.</summary>
    public sealed record MemberEntered(MemberInfo Member) : RoomNotice;

    /// <summary>Another player left or dropped out; carries who is master afterwards.</summary>
    public sealed record MemberLeft(int Actor, bool KeepsSeat, int Master) : RoomNotice;

    /// <summary>Another player goes by a new name.</summary>
    public sealed record MemberRenamed(int Actor, string Nickname) : RoomNotice;

    /// <summary>A player who dropped out did not come back in time.</summary>
    public sealed record SeatExpired(int Actor) : RoomNotice;

    /// <summary>The master handed the role on.</summary>
    public sealed record MasterChanged(int Master) : RoomNotice;

    /// <summary>The room's settings as they now stand.</summary>
    public sealed record SettingsChanged(RoomSettings Settings) : RoomNotice;

    /// <summary>The room's properties as they now stand.</summary>
    public sealed record PropertiesChanged(RoomProperties Properties) : RoomNotice;

    /// <summary>Another member's event. The server fills in the sender, so it cannot be forged.</summary>
    public sealed record Event(int Sender, byte Code, byte[] Payload) : RoomNotice;
}
