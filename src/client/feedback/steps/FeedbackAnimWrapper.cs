using Norvane.Feedback;
using Norvane.UI;

namespace Norvane;

/// <summary>
/// Plays a full-screen scene in the arena's own water, until all its animators have run out. Without a scene it takes no time.
/// </summary>
public sealed class FeedbackAnimWrapper(Template? template, Node parent, string arenaId) : IFeedback
{
    public const string WaterParent = "waterForegroundParent";
    public const string Water = "waterForeground";
    public const string SinkFolder = "Textures/SinkPrefabs/";

    private List<Animator> m_Animators = [];
    private Node? m_Object;

    public void OnStart()
    {
        if (template is null || !parent.Exists())
            return;

        m_Object = template.Build();
        m_Object.Find($"{WaterParent}/{Water}")?.Get<Picture>()?.Sprite = LoadWater(arenaId);
        m_Object.Under(parent).SendToBack();
        m_Animators = m_Object.FindAll<Animator>();
    }

    public void OnUpdate()
    {
    }

    public void OnEnd() => m_Object?.Destroy();

    public bool IsFinished() => m_Animators.TrueForAll(static animator => animator.IsFinished || animator.Speed == 0);

    /// <summary>The water in which scenes play in an arena.</summary>
    public static Sprite? LoadWater(string arenaId) =>
        ResourceManager.LoadResource<Sprite>(
            $"water_{ArenaIds.PlaceOf(arenaId)}.png", SinkFolder, "sink_water_textures", ContextTag.InGame);
}
