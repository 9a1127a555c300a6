using Norvane.Data;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Player.States;

// What a display of the computer's aim would need. Its strike is played without one.
public sealed partial class AAirStrikeState
{
    /// <summary>0 while a row is aimed at, 1 for a column.</summary>
    public int axis => m_Horizontal ? 0 : 1;

    /// <summary>The offsets along the line, as many as the grid's longer side.</summary>
    public Coord[] GetPattern()
    {
        var length = Math.Max(AttackGrid.bounds.w, AttackGrid.bounds.h);
        return [.. GridLogic.Rectangle(default, m_Horizontal ? length : 1, m_Horizontal ? 1 : length)];
    }

    public void _Rotate()
    {
        Exit();
        m_Horizontal = !m_Horizontal;
        Enter();
    }

    /// <summary>A line runs through every cell.</summary>
    public static bool _IsValidLocation() => true;

    public static bool _DoAirStrike() => true;
}
