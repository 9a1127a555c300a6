using System.Text;
using Newtonsoft.Json;
using Norvane.Data;
using Norvane.Network;
using Norvane.Protocol;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>Writes the player's own card, and turns what a peer says of itself into a card that is safe to play against.</summary>
public static class PeerCards
{
    private const string Nameless = "Player";

    public static OpponentInfo Own()
    {
        var (user, id) = (AppController.Instance.User, AppController.Instance.Multiplayer.GetLocalPlayer().UserId);
        var avatar = new AvatarData(user.AvatarId, user.AvatarUrl);
        return new OpponentInfo(id, user.equipedCommanderId ?? "", user.DisplayName ?? "", user.stars, false, avatar, playerIndex: 0);
    }

    /// <summary>The player's own card as the message with which both sides enter the lobby, named as the profile or as given.</summary>
    public static EnterHeadToHeadMessage OwnEntry(string? arenaId, EVariation variation, string? displayName = null)
    {
        var card = Own();
        return new EnterHeadToHeadMessage(
            arenaId,
            card.Id,
            displayName ?? card.DisplayName,
            card.Commander,
            card.Stars,
            card.DataAvatar.Id,
            card.DataAvatar.Url,
            (int)variation);
    }

    public static OpponentInfo? From(EnterHeadToHeadMessage entry) =>
        Checked(entry.HostId, entry.HostCommanderId, entry.HostDisplayName, entry.HostStars, entry.AvatarId, playerIndex: -1);

    public static OpponentInfo? From(LMAppConnectMessage card, int playerIndex) =>
        Checked(card.PlayerId, card.Commander, card.DisplayName, card.Stars, card.AvatarId, playerIndex);

    public static OpponentInfo? From(LobbyInfoMessage lobby)
    {
        try
        {
            var card = FieldJson.FromJson<OpponentInfo>(lobby.OppInfo ?? "");
            return Checked(card.Id, card.Commander, card.DisplayName, card.Stars, card.DataAvatar.Id, playerIndex: 1);
        }
        catch (JsonException unreadable)
        {
            M.LogWarning(nameof(PeerCards), $"A player card cannot be read: {unreadable.Message}");
            return null;
        }
    }

    /// <summary>Null for a commander that we do not have. The address of a peer's picture is never kept, so it is never fetched.</summary>
    private static OpponentInfo? Checked(string? id, string? commander, string? name, int stars, string? avatarId, int playerIndex)
    {
        if (string.IsNullOrEmpty(id) || !(string.IsNullOrEmpty(commander) || CommanderIds.IsListed(commander)))
            return null;

        var shownName = Bounded(name).Trim() is { Length: > 0 } trimmed ? trimmed : Nameless;
        return new OpponentInfo(id, commander ?? "", shownName, Math.Max(stars, 0), false, new AvatarData(avatarId, ""), playerIndex);
    }

    /// <summary>
    /// A name that a peer gives, or that the room knows this player by, as long as the server lets a nickname be and without control
    /// characters, which no label can show.
    /// Only as much of it is read as it takes, so that a name that fills a whole message costs no more than one of proper length.
    /// </summary>
    public static string Bounded(string? name)
    {
        var kept = new StringBuilder(RoomProtocol.MaxNameLength);
        foreach (var rune in (name ?? "").EnumerateRunes())
        {
            if (Rune.IsControl(rune))
                continue;
            if (kept.Length + rune.Utf16SequenceLength > RoomProtocol.MaxNameLength)
                break;
            kept.Append(rune.ToString());
        }

        return kept.ToString();
    }
}
