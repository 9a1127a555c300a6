using Norvane.Data;

namespace Norvane.UI.MenuSystem;

/// <summary>The choices that travel from screen to screen while a match is set up, and from the lobby onward the match itself.</summary>
public sealed class MenuArgs : Args
{
    public EGameMode SelectedGameMode { get; set; } = EGameMode.Commanders;

    public EVariation SelectedVariation { get; set; } = EVariation.Solo;

    public string? SelectedArenaId { get; set; }

    public string? SelectedCommanderId { get; set; }

    public string? SelectedOpponentCommanderId { get; set; }

    public OpponentInfo? OpponentInfo { get; set; }

    /// <summary>The cards of an online match: the local player's, then the opponent's.</summary>
    public OpponentInfo[]? PlayersInfo { get; set; }

    /// <summary>
    /// "create" when hosting a friend game, "createlm" when hosting a shared screen, and otherwise the code being joined.
    /// </summary>
    public string? LobbyCode { get; set; }

    public Game? Game { get; set; }

    /// <summary>The longest that a turn may take, in seconds.</summary>
    public float TurnTime { get; set; }

    public bool IsRematch { get; set; }

    /// <summary>The user id of the room's host.</summary>
    public string? HostId { get; set; }

    /// <summary>The user id of whoever owns the shared screen.</summary>
    public string? LMHostOwnerId { get; set; }

    /// <summary>This companion's place at the shared screen; -1 for none.</summary>
    public int LMPlayerIndex { get; set; } = -1;

    public string[]? LMArenaPool { get; set; }

    public string[]? LMCommanderPool { get; set; }

    public EClientType ClientType { get; set; } = EClientType.Standalone;

    /// <summary>The opponent is the computer under a player's name, because matchmaking found nobody.</summary>
    public bool HasPosingOpponent => OpponentInfo is { IsFakeMPMatch: true };

    /// <summary>The opponent is the computer under its own name.</summary>
    public bool IsPlainSolo => SelectedVariation == EVariation.Solo && !HasPosingOpponent;

    /// <summary>This device is the screen that two players share.</summary>
    public bool IsSharedScreen => ClientType == EClientType.LocalMultiplayerHost;

    /// <summary>This device is a controller of a shared screen.</summary>
    public bool IsCompanion => ClientType == EClientType.LocalMultiplayerClient;

    /// <summary>The place of a user among <see cref="PlayersInfo"/>; -1 for a stranger.</summary>
    public int SeatOf(string? userId) => SharedScreen.SeatOf(PlayersInfo, userId);
}
