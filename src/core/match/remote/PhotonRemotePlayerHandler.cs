/*
 * Turns chains played here into JSON for the channel, and turns arriving JSON back into actions
 * for the callback. Update drives the receiving side: it takes a message, checks its sender, reads
 * the whole chain and hands it on. Whether the actions are allowed by the game's rules is not
 * decided here.
 */
using Newtonsoft.Json;
using Norvane.Data;
using Norvane.Data.Action;
using Orl.Debugging;

namespace Norvane.GameLogic.Player;

/// <summary>Exchanges action chains, as JSON, with one player in the multiplayer room.</summary>
public sealed partial class PhotonRemotePlayerHandler : IRemotePlayerHandler
{
    private const string Channel = "Photon.RemotePlayerHandler";

    private readonly GamePlayer m_Player;
    /// <summary>
    /// When null, Notify sends nothing and Update returns at once.
    /// </summary>
    private readonly IActionChannel? m_Channel;
    private Action<GameAction[]>? m_Callback;

    public PhotonRemotePlayerHandler(GamePlayer player, IActionChannel? channel)
    {
        (m_Player, m_Channel) = (player, channel);
        M.Log(Channel, $"Init {player.playerId}");
    }

    /// <summary>
    /// Call this before the first Update, since a chain that arrives with no callback set is read
    /// and then lost. A later call replaces the earlier callback.
    /// </summary>
    public void OnAction(Action<GameAction[]> callback) => m_Callback = callback;

    public void Notify(GameAction[] actionChain)
    {
        var json = ActionFactory.Serialise(actionChain);
        M.Log(Channel, $"Notify... json: {json}");
        m_Channel?.SendChain(m_Player.playerId, json);
    }

    public void Update()
    {
        if (m_Channel?.ReceiveChain() is not { } received)
            return;

        // The id compared is the transport's, not one written in the message.
        if (received.SenderId == m_Player.game.UserIdOf(m_Player))
            OnActionReceived(received.Json);
        else
            M.LogWarning(Channel, $"Dropped a chain from {received.SenderId}, who is not {m_Player.playerId}");
    }

    private static GameAction[]? ReadChain(string json)
    {
        try
        {
            var entries = FieldJson.FromJson<ActionChain>(json).chain;
            GameAction[] actions = [.. entries.Select(entry => ActionFactory.Deserialise(entry ?? "")).OfType<GameAction>()];
            // A chain is taken whole or not at all. OfType drops nulls, so three entries with one
            // unreadable leave two actions, and the lengths differ.
            if (actions.Length == entries.Length)
                return actions;

            M.LogError(Channel, "Dropped a chain that holds an unreadable action");
        }
        catch (JsonException exception)
        {
            M.LogError(Channel, $"Dropped an unreadable chain: {exception.Message}");
        }

        return null;
    }

    private void OnActionReceived(string json)
    {
        M.Log(Channel, $"OnActionReceived: {json}");
        if (ReadChain(json) is not { } actions)
            return;

        foreach (var action in actions)
            M.Log(Channel, action.tid);
        m_Callback?.Invoke(actions);
    }
}
