using Norvane.Data;
using Norvane.View;

namespace Norvane;

/// <summary>What kind of match this device is showing, and who is who in it.</summary>
internal static class MatchRoles
{
    extension(Game game)
    {
        public bool HasAbilities => game.GameModifiers.GameMode == EGameMode.Commanders;

        public bool IsSharedScreenMatch => game.GameModifiers.Variation == EVariation.LocalMultiplayer;

        /// <summary>Whether this device is the screen that the players share.</summary>
        public bool IsSharedScreen => game.ClientType == EClientType.LocalMultiplayerHost;

        /// <summary>
        /// Whether this device is a controller of a shared screen, which leaves the sounds and the spectacle to that screen.
        /// </summary>
        public bool IsCompanion => game.ClientType == EClientType.LocalMultiplayerClient;

        public UIPlayerInterface? ActionPanel => game.GetHumanPlayer()?.Logic?.GetUIPlayerInterface();

        public bool IsLocal(string playerId) => game.GetLocalPlayer()?.playerId == playerId;

        /// <summary>On a shared screen the seats have the colours. Elsewhere the player at this device is always the blue one.</summary>
        public bool HasFirstColours(GamePlayer player) =>
            player == (game.IsSharedScreenMatch ? game.players[0] : game.GetLocalPlayer() ?? game.players[0]);
    }

    extension(GamePlayer player)
    {
        /// <summary>Whether the player is the person at this device.</summary>
        public bool IsHuman => player.logicType == GamePlayer.ELogicType.Human;
    }
}
