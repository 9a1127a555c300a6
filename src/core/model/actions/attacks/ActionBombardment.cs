/*
 * Sets up a scatter attack whose work is done in the base class, and differs from the archers in
 * naming no certain offset.
 */
namespace Norvane.Data.Action;

/// <summary>Shells random cells of a rectangle.</summary>
[FieldOrder(nameof(m_Ability), nameof(m_TargetCoords), nameof(m_CenterCoord), nameof(m_PreviousCellStates))]
public sealed class ActionBombardment(string pid, Ability? ability) : ScatterAction(TYPE_ID, pid, ability, GamePlayer.EState.Bombardment)
{
    public new const string TYPE_ID = "BM";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionBombardment>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionBombardment>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionBombardment);

    public ActionBombardment()
        : this("", null)
    {
    }

    /// <summary>
    /// Completes the terms Battle/Feedback/Bombardment and Battle/GenericFeedback/Bombardment, so
    /// renaming it means renaming both translations.
    /// </summary>
    protected override string FeedbackName => "Bombardment";
}
