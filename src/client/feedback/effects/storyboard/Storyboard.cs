using Orl.ResourceSystem;

namespace Norvane.Feedback.Effects;

/// <summary>
/// Composes one effect from pictures and sprays that each have their moment. It is drawn for a cell of <see cref="Cell"/> units,
/// and grows with the width of its top node.
/// </summary>
internal sealed class Storyboard
{
    public const float Cell = 100;

    private const string RestState = "Rest";
    private const string StageName = "Stage";

    private readonly Node m_Stage = new(StageName);

    public Storyboard(string name, string state, float seconds)
    {
        Root = new Node(name).Sized(Cell).Containing(m_Stage);
        Clip = new Clip(state, seconds) { Next = RestState }.Track(_ => m_Stage.Scaled(Root.Size.X / Cell));
    }

    public Node Root { get; }

    public Clip Clip { get; }

    /// <summary>
    /// Scales a built effect's stage to the width of its top node, as playing it does, so that an effect which waits to be played is
    /// rasterised ahead at the size at which it will show.
    /// </summary>
    public static void Fit(Node effect) => effect.Find(StageName)?.Scaled(effect.Size.X / Cell);

    public static Sprite? SpriteOf(string name) => ResourceSystem.Load<Sprite>($"{name}.png", "effects", ContextTag.Permanent);

    /// <summary>One of the effect sprites at its own proportions.</summary>
    public static Picture Art(string name, float width)
    {
        var sprite = SpriteOf(name);
        return new Picture { Sprite = sprite }.Named(name).Sized(width, width / (sprite?.Aspect ?? 1));
    }

    public Actor Show(string sprite, float width, float start, float end) => Show(Art(sprite, width), start, end);

    /// <summary>Puts something on the stage from one moment to another, in front of what is there.</summary>
    public Actor Show(IPlaced what, float start, float end) => new(what.Under(m_Stage).Node, Clip, start, end);

    public void Emit(ParticleEmitter spray, float time, Vector2 position = default)
    {
        spray.PlayOnEnable = false;
        spray.Under(m_Stage).Node.LocalPosition = position;
        Clip.Event(time, spray.Play);
    }

    /// <summary>The effect, invisible until its state is played and again afterwards. Coming back to rest ends its step.</summary>
    public Node Build()
    {
        Clip.Behaviours.Add(new ShownWhilePlaying(m_Stage.Inactive()));
        var rest = new Clip(RestState, 0) { Loops = true, Behaviours = { new FeedbackAnimBehaviour() } };
        return Root.With(new Animator(rest, Clip));
    }

    private sealed class ShownWhilePlaying(Node stage) : IStateBehaviour
    {
        public void OnStateEntered(Animator animator, Clip state) => stage.SetActive(true);

        public void OnStateLeft(Animator animator, Clip state) => stage.SetActive(false);
    }
}
