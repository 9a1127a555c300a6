using Norvane.Data.Action;

namespace Norvane.Data;

/// <summary>Every action played in a match, turn by turn.</summary>
public sealed class GameHistory
{
    public List<GameTurn> History = [];

    public int GetNumTurns() => History.Count;

    public GameTurn? GetGameTurn(int turn)
    {
        // Nearly every question is about the latest turn.
        for (var i = History.Count - 1; i >= 0; i--)
        {
            if (History[i].turn == turn)
                return History[i];
        }

        return null;
    }

    /// <summary>How many actions of the type were played in the turn.</summary>
    public int CountActions(int turn, string typeId)
    {
        if (GetGameTurn(turn) is not { } record)
            return 0;

        var count = 0;
        foreach (var action in record.actions)
        {
            if (action.tid == typeId)
                count++;
        }

        return count;
    }

    public void Resolve(Game game)
    {
        foreach (var action in History.SelectMany(turn => turn.actions))
            action.Resolve(game);
    }

    public void RegisterAction(int turn, GameAction action)
    {
        if (GetGameTurn(turn) is not { } record)
            History.Add(record = new GameTurn(turn));
        if (!record.actions.Contains(action))
            record.actions.Add(action);
    }

    public void UnregisterAction(int turn, GameAction action) => GetGameTurn(turn)?.actions.Remove(action);
}
