namespace Norvane.Feedback;

// For a peg that is drawn standing on its cell rather than from above.
public partial class FeedbackPegDrop
{
    /// <summary>Raises the peg by half its height, so that its foot is on the cell's centre.</summary>
    public void LiftPeg() => peg.Node.LocalPosition += new Vector2(0, peg.Node.Size.Y / 2);
}
