using Norvane.Data;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;

namespace Norvane.GameLogic.Player.States;

// Whether a state agrees to its move, and on which cell. In play nobody asks: the rules and the personas have decided by then.
public sealed partial class ASonarState
{
    public bool _DoSonar(out Cell? cell)
    {
        cell = _GetSonarCell();
        return true;
    }
}

public sealed partial class AShieldState
{
    public bool _DoShield(out Cell? cell)
    {
        cell = Choice.Any(Array.FindAll(m_Player.grid.cellList, _HasActiveShip));
        return true;
    }

    public bool _CanAddMoreShields(int lastFilledSlot) => lastFilledSlot < NumShields - 1;

    private static bool _HasActiveShip(Cell cell) => cell.ship?.IsActive() == true;
}

public sealed partial class AMineState
{
    /// <summary>A mine could be laid where it would mislead one of the opponent's sonars.</summary>
    public static bool HasViableMineCells(Grid grid) =>
        grid.cellList.Any(cell => _IsValidCell(cell) && GridLogic.GetNumCellsNearLocation(grid, cell.id, Cell.State.PROBE, 1) > 0);

    public static bool _DoMine() => true;
}

public sealed partial class ASalvoState
{
    public static bool _DoSalvo() => true;
}

public sealed partial class ATorpedoState
{
    public static bool _DoTorpedo() => true;
}

public sealed partial class ASurgicalStrikeState
{
    public static bool _DoStrike() => true;
}

public sealed partial class ACorvusState
{
    public static bool _DoCorvus() => true;
}
