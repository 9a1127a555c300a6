/*
 * Checks, prices and sorts requests for RoomService, and trims the room settings that clients ask
 * for. The methods hold no state and decide from their arguments alone. Whatever depends on a
 * seat, a master or a room's present contents is checked later, by the service or the Room.
 */
using static Norvane.Protocol.RoomProtocol;

namespace Norvane.Server;

/// <summary>What can be told of a request without looking at any room.</summary>
internal static class RequestRules
{
    private const double BytesPerCost = 2048;

    /// <summary>
    /// A null room name passes because the service then makes one up, and null targets mean
    /// everyone but the sender. Configure and SetMaster pass unchecked here: Cap trims the one,
    /// Room.TryHandOver tests the other.
    /// </summary>
    public static bool IsWellFormed(RoomRequest request) => request switch
    {
        RoomRequest.Hello hello =>
            Secrets.IsWellFormed(hello.Secret) && hello.GameVersion.Length <= MaxNameLength && hello.Nickname.Length <= MaxNameLength,
        RoomRequest.Rename rename => rename.Nickname.Length <= MaxNameLength,
        RoomRequest.Create create =>
            (create.Name is null || IsName(create.Name)) && AreValues(create.Properties.Values) && AreKeys(create.Properties.Listed),
        RoomRequest.Join join => IsName(join.Name),
        RoomRequest.Rejoin rejoin => IsName(rejoin.Name),
        RoomRequest.JoinRandom random => AreValues(random.Expected),
        RoomRequest.SetProperty property => IsName(property.Key) && IsValue(property.Value ?? default),
        RoomRequest.ListProperties list => AreKeys(list.Keys),
        RoomRequest.Raise raise =>
            raise is { Code: <= MaxEventCode, Payload.Length: <= MaxPayloadBytes, Targets: null or { Length: <= MaxMembers } },
        RoomRequest.Ping or RoomRequest.Leave or RoomRequest.Configure or RoomRequest.SetMaster => true,
        _ => false,
    };

    /// <summary>A room's name, a property's key or a key of stored user data: not empty, and not too long.</summary>
    public static bool IsName(string? name) => name is { Length: > 0 and <= MaxNameLength };

    /// <summary>
    /// The division is fractional: a payload of 1024 costs 1.5, one of 4096 costs 3.
    /// </summary>
    public static double Cost(RoomRequest request) => request is RoomRequest.Raise raise ? 1 + raise.Payload.Length / BytesPerCost : 1;

    /// <summary>
    /// Anything but Other asks to enter a room, and HandleLocked routes by that.
    /// </summary>
    public static ERoomOperation OperationOf(RoomRequest request) => request switch
    {
        RoomRequest.Create => ERoomOperation.Create,
        RoomRequest.Join or RoomRequest.Rejoin => ERoomOperation.Join,
        RoomRequest.JoinRandom => ERoomOperation.JoinRandom,
        _ => ERoomOperation.Other,
    };

    public static RoomSettings Cap(RoomSettings asked, ServerLimits limits)
    {
        // The clamp keeps the limit within 1 to MaxMembers before the cast. Asking for 0 players
        // means as many as allowed.
        var most = (byte)Math.Clamp(limits.MaxRoomSeats, 1, MaxMembers);
        return asked with
        {
            MaxPlayers = asked.MaxPlayers is 0 || asked.MaxPlayers > most ? most : asked.MaxPlayers,
            PlayerTtl = Cap(asked.PlayerTtl, limits.MaxPlayerTtlMs),
            EmptyRoomTtl = Cap(asked.EmptyRoomTtl, limits.MaxEmptyRoomTtlMs),
        };
    }

    /// <summary>
    /// With a longest of 60000, -1 and 90000 both give 60000, while 0 stays 0.
    /// </summary>
    private static int Cap(int ttl, int longest) => ttl < 0 ? longest : Math.Min(ttl, longest);

    private static bool IsValue(PropertyValue value) => value.Text is not { Length: > MaxPropertyLength };

    private static bool AreKeys(string[] keys) => keys.Length <= MaxProperties && keys.All(IsName);

    private static bool AreValues(IReadOnlyDictionary<string, PropertyValue> values) =>
        values.Count <= MaxProperties && values.All(pair => IsName(pair.Key) && IsValue(pair.Value));
}
