/*
 * Each text handed to OnMessageReceived is parsed as a FireCommand, its first two coords become a
 * Coord, and the callback set through OnAction gets a one-element chain with that shot. The shot
 * is credited to the player given to the constructor. OnAction has to come first, because a shot
 * that arrives before a callback is set is dropped without a log line.
 */
using System.Globalization;
using Newtonsoft.Json;
using Norvane.Data;
using Norvane.Data.Action;
using Orl.Debugging;

namespace Norvane.GameLogic.Player;

/// <summary>Turns fire commands from a plain socket into single shots. It only listens.</summary>
public sealed class SocketRemotePlayerHandler : IRemotePlayerHandler
{
    private const string Channel = "SocketRemotePlayerHandler";

    private readonly GamePlayer m_Player;
    private Action<GameAction[]>? m_Callback;

    public SocketRemotePlayerHandler(GamePlayer player)
    {
        m_Player = player;
        M.Log(Channel, "socket initialized");
    }

    public void OnAction(Action<GameAction[]> callback) => m_Callback = callback;

    public void Notify(GameAction[] actionChain)
    {
    }

    public void Update()
    {
    }

    public void OnMessageReceived(string json)
    {
        M.Log(Channel, $"msg received: {json}");
        try
        {
            // Texts after the second are ignored: "3", "7", "x" fires at column 3, row 7, while
            // "3" alone or "a", "7" is logged and dropped.
            var coords = FieldJson.FromJson<FireCommand>(json).coords;
            M.Log(Channel, $"{coords.FirstOrDefault()}");
            if (coords is [var column, var row, ..]
                && int.TryParse(column, CultureInfo.InvariantCulture, out var x)
                && int.TryParse(row, CultureInfo.InvariantCulture, out var y))
                m_Callback?.Invoke([new ActionSingleShot(m_Player.playerId, new Coord(x, y))]);
            else
                M.LogError(Channel, "Dropped a command that names no cell");
        }
        catch (JsonException exception)
        {
            M.LogError(Channel, $"Dropped an unreadable command: {exception.Message}");
        }
    }

    /// <summary>A shot as it arrives on the socket: column and row as decimal texts.</summary>
    public sealed class FireCommand
    {
        public string socket = "";
        public string[] coords = [];
    }
}
