/*
 * Covers a random selection of the computer's own intact, unshielded compartments, as many as the
 * ability and the fleet allow. Unlike the attacking states, it works on the player's own grid and
 * shows it.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Shields random intact compartments of the computer's own ships.</summary>
public sealed partial class AShieldState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Shield)
{
    private const string Channel = "AI.ShieldState";

    /// <summary>
    /// An accuracy of 4 with 3 compartments left to cover gives 3. _CanAddMoreShields takes its
    /// limit from here as well.
    /// </summary>
    private int NumShields => Math.Min(Ability?.accuracy ?? 0, m_Player.GetNumIntactCompartments(includeShields: false));

    public override void Enter()
    {
        base.Enter();
        M.Log(Channel, "Enter");
    }

    public override string GetInstructions() => "Shield: Pick 4 cells to place a shield over - protecting each cell from 1 attack.";

    public override bool ShowOwnGrid() => true;

    protected override GameAction? Aim(Ability ability)
    {
        var cells = Choice.Several(m_Player.grid.cellList.Where(_IsValidCell), NumShields);
        return cells is null ? null : new ActionShield(PlayerId, ability, CoordsOf(cells));
    }

    /// <summary>
    /// A broken shield rules a cell out just as a standing one does.
    /// </summary>
    private static bool _IsValidCell(Cell cell) =>
        cell.GetShipCompartment()?.state == ShipCompartment.State.INTACT
        && cell.state is not (Cell.State.SHIELD or Cell.State.BROKEN_SHIELD);
}
