using Norvane.Data;

namespace Norvane.View;

// Changes to a single cell that the board never makes.
public sealed partial class UICellView
{
    public void UpdatePegSizes(bool showSmall) => peg?.UpdatePegSize(showSmall);

    /// <summary>Takes effect with the next refresh. The side is seen alike whoever plays it.</summary>
    public void SetDefence(bool v, GamePlayer.ELogicType logic) => defence = v;

    /// <summary>For an animation that lands on the cell, and may do so after the board has gone.</summary>
    public void _OnAnimationFinished()
    {
        if (!IsDestroyed)
            UpdateCellColour();
    }
}
