namespace Norvane.Data.Action;

/// <summary>Records that the player has left, and tells the peer; it changes nothing else.</summary>
public sealed class ActionForfeitGame(string pid) : GameAction(TYPE_ID, pid)
{
    public new const string TYPE_ID = "FG";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionForfeitGame>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionForfeitGame>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionForfeitGame);

    public ActionForfeitGame()
        : this("")
    {
    }
}
