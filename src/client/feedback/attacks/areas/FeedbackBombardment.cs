using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.View;

namespace Norvane;

/// <summary>Shells rain on the area, and then the cells that they found.</summary>
public sealed class FeedbackBombardment : FeedbackAreaAttack
{
    /// <summary>How many rows above the centre of the area the shells are let go, and how much of a cell higher still.</summary>
    public const int DropRows = 2;
    public const float DropLift = 1 / 3f;

    /// <summary>The shells are drawn this much larger than a cell.</summary>
    public const float DropScale = 1.3f;

    private const float Stagger = 0.1f;
    private const float VerdictDelay = 0.85f;

    public FeedbackBombardment(Game game, ActionBombardment action, AttackEnergy energy)
        : base(game, action, energy)
    {
        var shells = new FeedbackBombardmentDrop(game, action);
        Add(Spending(), new FeedbackQueue(shells, Results(Shuffled(Targets.Length), Stagger)), Verdict(VerdictDelay));
    }

    /// <summary>All the shells, from two rows and a third of a cell above the centre.</summary>
    private sealed class FeedbackBombardmentDrop(Game game, ActionBombardment action)
        : FeedbackDrop(game, action, "Bombardment", EAudioFile.SoundFiringBombardment, action.m_CenterCoord + new Coord(0, -DropRows))
    {
        protected override Vector2 Scale => new(DropScale);

        protected override Vector2 Offset(UIGridView board) => new(0, board.cellSize * DropLift);
    }
}
