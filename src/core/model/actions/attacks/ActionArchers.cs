/*
 * Sets up a scatter attack whose work is done in the base class; what is supplied here is the type
 * id, the battle state, the feedback name and the one offset that must be struck.
 */
namespace Norvane.Data.Action;

/// <summary>Rains arrows on random cells of a rectangle, one of them always on its middle.</summary>
[FieldOrder(nameof(m_Ability), nameof(m_TargetCoords), nameof(m_CenterCoord), nameof(m_PreviousCellStates))]
public sealed class ActionArchers(string pid, Ability? ability) : ScatterAction(TYPE_ID, pid, ability, GamePlayer.EState.Archers)
{
    public new const string TYPE_ID = "AC";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionArchers>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionArchers>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionArchers);

    public ActionArchers()
        : this("", null)
    {
    }

    protected override string FeedbackName => "Archers";

    /// <summary>
    /// An offset within the rectangle, not a grid coordinate, so the certain arrow moves with it.
    /// </summary>
    protected override Coord? CertainOffset => new Coord(1, 1);
}
