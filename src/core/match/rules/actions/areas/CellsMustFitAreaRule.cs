using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The given cells fit a rectangle of the given width and height, upright or on its side.</summary>
public sealed class CellsMustFitAreaRule() : ActionRule(EActionErrorCode.CoordLimitMatchedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord[] coords, int[] and [int width, int height]]
        && Extent.Of(coords, coord => coord).Bounds is var (w, h)
        && ((w <= width && h <= height) || (w <= height && h <= width));
}
