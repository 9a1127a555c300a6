namespace Norvane.View;

// Works out from the match alone which sea is due. The sequences name the sea instead.
public sealed partial class UIGameView
{
    public bool ShowLocalGrid() => game.GetCurrentPlayer() == game.GetLocalPlayer();

    /// <summary>A board that is out of date decides; with none, the turn and what its player is aiming at do.</summary>
    public bool _GetPlaceholdersToShow(bool invert)
    {
        var local = game.GetLocalPlayer();
        var localOpened = local == game.players[game.GameModifiers.firstPlayerIdx];
        if (game.GetCurrentPlayer() is not { } current)
            return invert ^ localOpened;

        var busy = Array.Find([game.GetOpponentForPlayer(current), current], player => player.UIGridView?.IsReady() == false);
        return invert ^ (busy is null ? (current != local) ^ localOpened ^ (current.Logic?.ShowOwnGrid() != true) : busy == local);
    }
}
