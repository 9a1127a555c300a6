namespace Norvane.GameLogic;

/// <summary>What a match needs of the multiplayer session.</summary>
public interface IMatchSession
{
    /// <summary>The network id of this device's user; null while there is none.</summary>
    string? LocalUserId { get; }

    void LeaveRoom();
}
