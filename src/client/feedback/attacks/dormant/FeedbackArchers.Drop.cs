using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

// For archers who shoot at their cells one by one.
public sealed partial class FeedbackArchers
{
    /// <summary>A flight of arrows small enough to come down in a single cell.</summary>
    public sealed class FeedbackArchersDrop(Game game, ActionArchers action, int index)
        : FeedbackDrop(game, action, "Arrow", EAudioFile.SoundFiringProjectiles, action.StruckCoords[index])
    {
        protected override float Reach => 0.35f;
    }
}
