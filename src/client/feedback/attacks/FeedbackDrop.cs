using Norvane.Audio;
using Norvane.Data;
using Norvane.UI;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>
/// Plays one of the board effects over the middle of some cells of <paramref name="owner"/>'s sea, at the size of its cells.
/// </summary>
public sealed class FeedbackDrop(Game game, GamePlayer owner, string asset, params Coord[] cells) : FeedbackQueue
{
    public EAudioFile? Sound { get; init; }

    /// <summary>Colours every picture of the effect.</summary>
    public Color? Tint { get; init; }

    public static string StateOf(string asset) => $"{asset}Animation";

    public override void OnStart()
    {
        if (Sound is { } sound)
            game.PlayAloud(sound);
        if (cells.Length == 0 || owner.UIGridView is not { } board || ResourceManager.LoadGridAnimPrefab(asset) is not { } template)
            return;

        // Shots come from the side of the screen on which the attacker's portrait is.
        var effect = template.Instantiate(board.m_TopLayer).Sized(board.cellSize).Scaled(game.IsLocal(owner.playerId) ? -1 : 1, 1);
        effect.LocalPosition = cells.Select(board.GetPositionForCoordinate).Aggregate(Vector2.Add) / cells.Length;
        if (Tint is { } tint)
            effect.FindAll<Picture>(includeInactive: true).ForEach(picture => picture.Color = tint);

        var animator = effect.GetOrAdd<FeedbackAnimator>();
        animator.SetAnimName(StateOf(asset));
        animator.SetReturnToPool(false, destroyOnEnd: true);
        Add(animator);
        base.OnStart();
    }
}
