using Norvane.Data.Action;

namespace Norvane.Data;

/// <summary>The actions of one turn, in the order they were played.</summary>
public sealed class GameTurn(int turn)
{
    public int turn = turn;
    public List<GameAction> actions = [];

    public GameTurn()
        : this(0)
    {
    }
}
