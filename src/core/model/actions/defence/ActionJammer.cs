namespace Norvane.Data.Action;

/// <summary>Keeps the opponent from choosing an ability in its next turn, just by standing in the history.</summary>
public sealed class ActionJammer(string pid, Ability? ability) : AbilityAction(TYPE_ID, pid, ability)
{
    public new const string TYPE_ID = "JM";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionJammer>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionJammer>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionJammer);

    public ActionJammer()
        : this("", null)
    {
    }

    public override string ToString() => "used the jammer";
}
