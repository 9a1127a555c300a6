using Newtonsoft.Json;
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>Writes this player's card for the others of a room, and reads theirs.</summary>
public static class PlayerCards
{
    private const string Nameless = "Player";

    private static User User => AppController.Instance.User;

    private static string LocalUserId => AppController.Instance.Multiplayer.GetLocalPlayer().UserId;

    private static string Commander => CommanderIds.ListedOrDefault(User.equipedCommanderId);

    public static OpponentInfo Local() =>
        new(LocalUserId, Commander, User.DisplayName ?? "", User.stars, isFakeMPMatch: false, new AvatarData(User.AvatarId, User.AvatarUrl), 0);

    public static EnterHeadToHeadMessage LocalEntry(string? arenaId, EVariation variation) =>
        new(arenaId ?? User.equipedArenaId, LocalUserId, User.DisplayName, Commander, User.stars, User.AvatarId, User.AvatarUrl, (int)variation);

    /// <summary>The card in a peer's entry; null when its commander is none of ours.</summary>
    public static OpponentInfo? Read(EnterHeadToHeadMessage entry) =>
        Checked(entry.HostId, entry.HostCommanderId, entry.HostDisplayName, entry.HostStars, new AvatarData(entry.AvatarId, entry.AvatarURL), -1);

    /// <summary>The card that a friend sent, for the second seat; null when it is damaged or its commander is none of ours.</summary>
    public static OpponentInfo? Read(LobbyInfoMessage message)
    {
        try
        {
            var card = FieldJson.FromJson<OpponentInfo>(message.OppInfo ?? "");
            return Checked(card.Id, card.Commander, card.DisplayName, card.Stars, card.DataAvatar, 1);
        }
        catch (JsonException damage)
        {
            M.LogWarning(nameof(PlayerCards), $"A player card cannot be read: {damage.Message}");
            return null;
        }
    }

    /// <summary>The name to show for a card, safe to give to a label.</summary>
    public static string ShownName(OpponentInfo card) => Label.Escape(Utils.StandardizeFBDisplayName(NameOrDefault(card.DisplayName)));

    /// <summary>A peer's name may be blank, and nothing that shows one expects that.</summary>
    public static string NameOrDefault(string? name) => string.IsNullOrWhiteSpace(name) ? Nameless : name.Trim();

    private static OpponentInfo? Checked(string? id, string? commander, string? name, int stars, AvatarData avatar, int index) =>
        id is null || !(string.IsNullOrEmpty(commander) || CommanderIds.IsListed(commander))
            ? null
            : new(id, CommanderIds.ListedOrDefault(commander), NameOrDefault(name), Math.Max(stars, 0), isFakeMPMatch: false, avatar, index);
}
