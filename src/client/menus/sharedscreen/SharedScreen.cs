using Norvane.Data;

namespace Norvane.UI.MenuSystem;

/// <summary>What a shared screen and its two controllers agree on.</summary>
public static class SharedScreen
{
    public const int Seats = 2;

    /// <summary>The screen itself and its two controllers.</summary>
    public const byte Devices = Seats + 1;

    /// <summary>The code of a message that asks, and so answers nothing.</summary>
    public const int Request = -1;

    /// <summary>The code of the host's answer to a request that changes nothing for the other seat.</summary>
    public const int Accepted = 0;

    /// <summary>The code of the host's answer that moves every device on.</summary>
    public const int AllReady = 1;

    public const int Refused = 2;

    /// <summary>The seat of the card with this user id, or -1.</summary>
    public static int SeatOf(OpponentInfo?[]? cards, string? userId) =>
        Array.FindIndex(cards ?? [], card => card is not null && card.Id == userId);

    /// <summary>The two cards in the order of play: first whoever plays as the screen's owner, under that name and rank.</summary>
    public static OpponentInfo[] OwnerFirst(OpponentInfo first, OpponentInfo second, string? ownerId, string ownerName, int ownerStars)
    {
        OpponentInfo[] cards = second.Id == ownerId ? [new(second), new(first)] : [new(first), new(second)];
        if (ownerId is not null)
        {
            cards[0].OverrideName(ownerName);
            cards[0].OverrideStars(ownerStars);
        }

        foreach (var (seat, card) in cards.Index())
            card.OverrideIndex(seat);
        return cards;
    }
}
