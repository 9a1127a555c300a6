using System.Text.Json.Serialization;

namespace Norvane.Protocol;

/// <summary>Something that a client asks of the room service.</summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "is")]
[JsonDerivedType(typeof(Hello), "hello")]
[JsonDerivedType(typeof(Ping), "ping")]
[JsonDerivedType(typeof(Rename), "rename")]
[JsonDerivedType(typeof(Create), "create")]
[JsonDerivedType(typeof(Join), "join")]
[JsonDerivedType(typeof(Rejoin), "rejoin")]
[JsonDerivedType(typeof(JoinRandom), "joinRandom")]
[JsonDerivedType(typeof(Leave), "leave")]
[JsonDerivedType(typeof(Configure), "configure")]
[JsonDerivedType(typeof(SetProperty), "setProperty")]
[JsonDerivedType(typeof(ListProperties), "listProperties")]
[JsonDerivedType(typeof(SetMaster), "setMaster")]
[JsonDerivedType(typeof(Raise), "raise")]
public abstract record RoomRequest
{
    /// <summary>Opens the conversation. A null region asks for the server's first.</summary>
    public sealed record Hello(string Secret, string GameVersion, string? Region, string Nickname) : RoomRequest
    {
        public override string ToString() => nameof(Hello);
    }

    /// <summary>Asks for a <see cref="RoomNotice.Pong"/>, which follows everything that the server had to say before.</summary>
    public sealed record Ping : RoomRequest;

    /// <summary>Changes the name that other members see.</summary>
    public sealed record Rename(string Nickname) : RoomRequest;

    /// <summary>Opens a room and enters it. Only a room without a name of the client's choice is ever matched at random.</summary>
    public sealed record Create(string? Name, RoomSettings Settings, RoomProperties Properties) : RoomRequest;

    /// <summary>Enters an open room by name, visible or not.</summary>
    public sealed record Join(string Name) : RoomRequest;

    /// <summary>Takes back the seat that was kept after a lost connection, even in a closed room.</summary>
    public sealed record Rejoin(string Name) : RoomRequest;

    /// <summary>Enters the longest-waiting room whose listed properties have the expected values.</summary>
    public sealed record JoinRandom(IReadOnlyDictionary<string, PropertyValue> Expected) : RoomRequest;

    /// <summary>Gives up the seat for good.</summary>
    public sealed record Leave : RoomRequest;

    /// <summary>Changes the room's settings, except whether it publishes user ids.</summary>
    public sealed record Configure(RoomSettings Settings) : RoomRequest;

    /// <summary>Sets one property of the room, or removes it with null.</summary>
    public sealed record SetProperty(string Key, PropertyValue? Value) : RoomRequest;

    /// <summary>Replaces the list of properties that matchmaking sees.</summary>
    public sealed record ListProperties(string[] Keys) : RoomRequest;

    /// <summary>Hands the master role on; only the master may.</summary>
    public sealed record SetMaster(int Actor) : RoomRequest;

    /// <summary>Sends an event to the listed other members, or with null to all of them.</summary>
    public sealed record Raise(byte Code, byte[] Payload, int[]? Targets = null) : RoomRequest;
}
