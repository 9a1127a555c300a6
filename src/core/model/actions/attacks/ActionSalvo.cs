/*
 * Sets up a volley whose cells are handed to the constructor, where the projectiles draw theirs
 * later. The volley itself is played by the base class; the type id, battle state, field order and
 * feedback name are what this class adds.
 */
namespace Norvane.Data.Action;

/// <summary>Fires a volley at cells of the player's choice.</summary>
[FieldOrder(nameof(m_TargetCoords), nameof(m_Ability), nameof(m_PreviousCellStates))]
public sealed class ActionSalvo(string pid, Ability? ability, Coord[]? targets)
    : VolleyAction(TYPE_ID, pid, ability, GamePlayer.EState.Salvo, targets)
{
    public new const string TYPE_ID = "SV";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionSalvo>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionSalvo>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionSalvo);

    public ActionSalvo()
        : this("", null, null)
    {
    }

    protected override string FeedbackName => "Salvo";
}
