using Norvane.Data;
using Norvane.Network;
using Orl.Network;

namespace Norvane.UI.MenuSystem;

/// <summary>What a controller can tell the shared screen after a match; the values are an <see cref="LMRematchMessage"/>'s code.</summary>
public enum EAfterMatchRequest
{
    Arrived = -1,
    None,
    Rematch,
    Continue,
}

/// <summary>What the results and the rewards need to know when they are shown on a shared screen.</summary>
public static class SharedScreenResults
{
    extension(Game game)
    {
        /// <summary>The seat of whoever owns this shared screen, and so earns the rewards on it.</summary>
        public GamePlayer? ScreenOwner => !game.IsSharedScreen || string.IsNullOrEmpty(game.LMHostOwnerId)
            ? null
            : game.GetPlayerById(game.LMHostOwnerId) ?? game.SeatOfUser(game.LMHostOwnerId);

        /// <summary>What a message asks of this shared screen. Either player may ask for a rematch, but only the owner to go on.</summary>
        public EAfterMatchRequest ReadRequest(NetworkMessage message)
        {
            if (!game.IsSharedScreen || message.Code != (byte)NorvaneMessage.EMESSAGETYPE.LM_REMATCH
                || AppController.Instance.Multiplayer.DeserializeMessage<LMRematchMessage>(message) is not { } sent
                || game.SeatOfUser(sent.PlayerId) is not { } sender)
                return EAfterMatchRequest.None;

            var request = (EAfterMatchRequest)sent.ResponseCode;
            var isAllowed = request == EAfterMatchRequest.Rematch || (request == EAfterMatchRequest.Continue && sender == game.ScreenOwner);
            return isAllowed ? request : EAfterMatchRequest.None;
        }

        public GamePlayer? SeatOfUser(string? userId) =>
            game.players.ElementAtOrDefault(Array.FindIndex(game.LMPlayers, card => card is not null && card.Id == userId));
    }
}
