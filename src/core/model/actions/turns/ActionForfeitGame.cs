namespace Norvane.Data.Action;

/// <summary>Records that the player has left, and tells the peer; it changes nothing else.</summary>
public sealed class ActionForfeitGame(string pid) : GameAction(TYPE_ID, pid)
{
    public new const string TYPE_ID = "FG";

    public ActionForfeitGame()
        : this("")
    {
    }
}
