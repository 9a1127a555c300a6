using Norvane.Data.Action;

namespace Norvane.GameLogic.Player;

/// <summary>The link between a remote player's logic and the device that the player is on.</summary>
public interface IRemotePlayerHandler
{
    /// <summary>Sets who is given each chain that arrives from the remote player.</summary>
    void OnAction(Action<GameAction[]> callback);

    /// <summary>Sends a chain played on this device.</summary>
    void Notify(GameAction[] actionChain);

    /// <summary>Polls the transport.</summary>
    void Update();
}
