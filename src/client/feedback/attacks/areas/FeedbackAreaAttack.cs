using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.Feedback;

/// <summary>Both players' energy before an attack, and what the attack cost.</summary>
public readonly record struct AttackEnergy(int PlayerEnergy, int OpponentEnergy, int Cost);

/// <summary>The pieces from which the attacks on several cells compose their sequences.</summary>
public abstract class FeedbackAreaAttack(Game game, AttackAction action, AttackEnergy energy) : FeedbackList
{
    /// <summary>How much later the verdict comes for each cell that it waits for.</summary>
    protected const float VerdictStep = 0.15f;

    private readonly GamePlayer m_Defender = game.DefenderAgainst(action.pid);

    /// <summary>Played as the sequence starts.</summary>
    protected EAudioFile? StartSound { get; init; }

    protected Coord[] Targets { get; } = action.StruckCoords;

    /// <summary>The indices of <see cref="Targets"/>, as the action struck them.</summary>
    protected int[] InOrder => [.. Enumerable.Range(0, Targets.Length)];

    private int Hits => InOrder.Count(IsNewHit);

    public override void OnStart()
    {
        game.Announce(action);
        if (StartSound is { } sound)
            game.PlayAloud(sound);
        base.OnStart();
    }

    protected static int[] Shuffled(int count) => count > 0 ? Utils.RandomisedIndexArray(count, Engine.Current.CosmeticRandom) ?? [] : [];

    protected IFeedback Spending() => new FeedbackSpendEnergy(game, action.pid, energy.PlayerEnergy, energy.Cost);

    /// <summary>The commanders' faces and the banner, for the attack as a whole or for the cells shown before them.</summary>
    /// <param name="seen">How many cells, in the order of showing, the verdict knows of; all when none is given.</param>
    protected IFeedback Verdict(float delay, int? seen = null)
    {
        var hit = InOrder.Take(seen ?? Targets.Length).Any(IsNewHit);
        return new FeedbackList(new FeedbackReaction(game, hit, delay), new FeedbackShotBanner(game, hit, delay));
    }

    /// <summary>The cells' results, <paramref name="stagger"/> seconds apart, and then the loss on the defender's life bar.</summary>
    protected IFeedback Results(int[] order, float stagger, Func<int, IFeedback>? missile = null, IFeedback? verdict = null) =>
        new FeedbackQueue(Cells(order, stagger, missile, verdict), LifeLoss());

    /// <summary>The cells' results, <paramref name="stagger"/> seconds apart.</summary>
    /// <param name="order">The indices of <see cref="Targets"/>, in the order of showing.</param>
    /// <param name="stagger">The seconds between one cell and the next.</param>
    /// <param name="missile">What flies first at the cell with a given index.</param>
    /// <param name="verdict">Started together with the last cell.</param>
    protected IFeedback Cells(int[] order, float stagger, Func<int, IFeedback>? missile = null, IFeedback? verdict = null)
    {
        var cells = new FeedbackList();
        var shownEnergy = energy.OpponentEnergy;
        foreach (var (position, index) in order.Index())
        {
            if (IsNewHit(index))
                shownEnergy++;
            cells.Add(new FeedbackQueue(
                new FeedbackWait(stagger * position),
                position == order.Length - 1 ? verdict : null,
                missile?.Invoke(index),
                new FeedbackCellAttacked(game, action.pid, Targets[index], action.m_PreviousCellStates[index], shownEnergy)));
        }

        return cells;
    }

    /// <summary>The segments that the attack takes off the defender's life bar.</summary>
    protected IFeedback LifeLoss() => new FeedbackLoseHitPoints(game, m_Defender, Hits);

    /// <summary>The verdict of a volley, which comes the later the more cells there are.</summary>
    protected IFeedback VolleyVerdict() => Verdict(VerdictStep * (Targets.Length - 1));

    private bool IsNewHit(int index) =>
        FeedbackCellAttacked.IsNewHit(action.m_PreviousCellStates[index], m_Defender.grid[Targets[index]]?.state);
}
