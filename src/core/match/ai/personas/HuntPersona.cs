/*
 * Supplies the hunting methods that the concrete hunters share, one for each difficulty. A
 * subclass's GetTargetCell calls GetTargetCellAux, which picks the method; Easy and Normal draw at
 * random from the cells that the probability map rates above zero, and Hard takes the map's
 * highest. ChooseHuntAction separately picks the action to play, through the ability persona.
 */
using Norvane.Data;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Chooses where to shoot while no ship afloat has been hit.</summary>
public abstract class HuntPersona(AIReasoning reasoning, AbilityPersona abilityPersona, EAIDifficulty diff)
{
    protected const string Channel = "AI.HuntPersona";

    // How often the easy hunter notices that it is about to hit a ship, and shoots elsewhere.
    private const float EasyMercy = 0.7f;

    protected EAIDifficulty Difficulty => diff;

    public abstract Cell? GetTargetCell(EState state);

    public EState ChooseHuntAction() => abilityPersona.ChoosePersonaAction(isHunt: true);

    /// <summary>
    /// The difficulty is an argument so that a subclass can hunt below its own level, as
    /// UnpredictableHunter does.
    /// </summary>
    protected Cell? GetTargetCellAux(EAIDifficulty difficulty)
    {
        M.Log(Channel, $"GTC {difficulty}");
        return difficulty switch
        {
            EAIDifficulty.Easy => HuntEasyTarget(isEasy: true),
            EAIDifficulty.Normal => HuntMediumTarget(),
            EAIDifficulty.Hard => HuntHardTarget(),
            _ => null,
        };
    }

    // Every ship covers a square of each colour, so one colour of the chequerboard is enough.
    private static Cell? _GetMidDiffRandomCell(List<Cell> availableCells) =>
        Choice.Any(availableCells.FindAll(cell => cell.IsOpen && int.IsEvenInteger(cell.id.x + cell.id.y)));

    private Cell? HuntEasyTarget(bool isEasy)
    {
        M.Log(Channel, $"HuntEasyTarget isEasy: {isEasy}");
        var merciful = isEasy && Choice.Roll() <= EasyMercy;
        var pick = GetValidMapCell(out var validCells);
        // Mercy matters only when the pick holds a ship. If no possible cell is free of ships, the
        // pick stands.
        return merciful && pick?.ship is not null ? Choice.Any(validCells.FindAll(cell => cell.ship is null)) ?? pick : pick;
    }

    private Cell? HuntMediumTarget()
    {
        M.Log(Channel, "HuntMediumTarget");
        // Cell (2, 4) adds up to 6 and qualifies; (2, 5) adds up to 7 and does not. When no such
        // cell is open, any possible cell will do, without mercy.
        return _GetMidDiffRandomCell(PossibleCells()) ?? HuntEasyTarget(isEasy: false);
    }

    private Cell? HuntHardTarget()
    {
        M.Log(Channel, "HuntHardTarget");
        return reasoning.GetHighestProbCell(out _);
    }

    private Cell? GetValidMapCell(out List<Cell> validCells)
    {
        validCells = PossibleCells();
        var pick = Choice.Any(validCells);
        if (pick is not null)
            M.Log("HuntPersona", $"cell chosen prob: {pick.id}#{reasoning.Map[pick.id]}");
        return pick;
    }

    private List<Cell> PossibleCells() => [.. reasoning.Opponent.grid.cellList.Where(cell => reasoning.Map[cell.id] > 0)];
}
