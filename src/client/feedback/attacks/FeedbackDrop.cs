using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.UI;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>
/// Plays one of the board effects over the middle of some cells of <paramref name="owner"/>'s sea, at the size of its cells.
/// </summary>
public class FeedbackDrop(Game game, GamePlayer owner, string asset, params Coord[] cells) : FeedbackQueue
{
    private readonly EAudioFile? m_Sound;

    /// <summary>The drop of an attack, over the sea of whoever it is aimed at.</summary>
    public FeedbackDrop(Game game, GameAction attack, string asset, EAudioFile? sound, params Coord[] cells)
        : this(game, game.DefenderAgainst(attack.pid), asset, cells) => m_Sound = sound;

    /// <summary>Colours every picture of the effect.</summary>
    public Color? Tint { get; init; }

    /// <summary>The board over which the effect plays, while it is on the screen.</summary>
    protected UIGridView? Board => owner.UIGridView;

    protected IReadOnlyList<Coord> Cells => cells;

    /// <summary>The effect's size, as a share of that at which it was drawn.</summary>
    protected virtual float Reach => 1;

    /// <summary>The scale that the effect takes once it fits its cells.</summary>
    protected virtual Vector2 Scale => Vector2.One;

    /// <summary>Where the effect sits, from the middle of its cells.</summary>
    protected virtual Vector2 Offset(UIGridView board) => Vector2.Zero;

    public static string StateOf(string asset) => $"{asset}Animation";

    public override void OnStart()
    {
        if (m_Sound is { } sound)
            game.PlayAloud(sound);
        if (cells.Length == 0 || owner.UIGridView is not { } board || ResourceManager.LoadGridAnimPrefab(asset) is not { } template)
            return;

        // Shots come from the side of the screen on which the attacker's portrait is.
        var side = game.HasFirstColours(owner) ? -1 : 1;
        var effect = template.Instantiate(board.m_TopLayer).Sized(board.cellSize * Reach).Scaled(side * Scale.X, Scale.Y);
        effect.LocalPosition = (cells.Select(board.GetPositionForCoordinate).Aggregate(Vector2.Add) / cells.Length) + Offset(board);
        if (Tint is { } tint)
            effect.FindAll<Picture>(includeInactive: true).ForEach(picture => picture.Color = tint);

        var animator = effect.GetOrAdd<FeedbackAnimator>();
        animator.SetAnimName(StateOf(asset));
        animator.SetReturnToPool(false, destroyOnEnd: true);
        Add(animator);
        base.OnStart();
    }
}
