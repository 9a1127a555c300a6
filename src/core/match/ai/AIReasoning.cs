using Norvane.Data;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;
using static Norvane.GameLogic.Player.AI.AbilityPersona;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.GameLogic.Player.AI;

/// <summary>The computer's mind: keeps the probability map up to date and lets its personas choose actions and targets.</summary>
public sealed partial class AIReasoning
{
    internal const string Channel = "AI.AIReasoning";

    private readonly AIPlayerLogic m_Logic;
    private readonly HuntPersona m_HuntPersona;
    private readonly TargetPersona m_TargetPersona;

    public AIReasoning(
        AIPlayerLogic logic,
        Game game,
        GamePlayer player,
        EHuntPersona huntPersona,
        ETargetPersona targetPersona,
        EAbilityPersona abilityPersona,
        EState prefAbility)
    {
        (m_Logic, this.game, this.player) = (logic, game, player);
        Opponent = game.GetOpponentForPlayer(player);
        Map = new ProbabilityMap(Opponent, enemyCells);

        M.Log(Channel, $"diff: {Difficulty} personas: {huntPersona},{targetPersona},{abilityPersona},{prefAbility}");
        var abilities = new AbilityPersona(abilityPersona, logic, prefAbility);
        m_HuntPersona = huntPersona switch
        {
            EHuntPersona.Methodical => new MethodicalHunter(this, abilities, Difficulty),
            EHuntPersona.Unpredictable => new UnpredictableHunter(this, abilities, Difficulty),
            _ => throw new ArgumentOutOfRangeException(nameof(huntPersona)),
        };
        m_TargetPersona = targetPersona switch
        {
            ETargetPersona.Focused => new FocusedTargeter(this, abilities),
            ETargetPersona.Scattergun => new ScattergunTargeter(this, abilities, Difficulty),
            ETargetPersona.Unpredictable => new UnpredictableTargeter(this, abilities, Difficulty),
            _ => throw new ArgumentOutOfRangeException(nameof(targetPersona)),
        };
    }

    /// <summary>Whether the computer is looking for a ship or finishing one off.</summary>
    public enum AISstate
    {
        Hunt,
        Target,
    }

    /// <summary>The ways of looking for a ship.</summary>
    public enum EHuntPersona
    {
        Methodical,
        Unpredictable,
        Count,
    }

    /// <summary>The ways of following up a hit.</summary>
    public enum ETargetPersona
    {
        Focused,
        Scattergun,
        Unpredictable,
        Count,
    }

    public Game game { get; }

    public GamePlayer player { get; }

    public GamePlayer Opponent { get; }

    public EAIDifficulty Difficulty => m_Logic.aiDiff;

    public ProbabilityMap Map { get; }

    public int[,] probMap => Map.map;

    /// <summary>The hits on ships still afloat, in reading order, as of the last deliberation.</summary>
    public List<Cell> enemyCells { get; } = [];

    public AISstate Mode => enemyCells.Count == 0 ? AISstate.Hunt : AISstate.Target;

    /// <summary>Some cell is covered by at least as many placements as there are ships afloat.</summary>
    public bool HasLikelyCell => GetHighestProbCell(out var highest) is not null && highest >= Opponent.GetNumShips();

    /// <summary>The computer is already on to a ship, and clever enough not to look for another.</summary>
    public bool ScornsRadar => Difficulty != EAIDifficulty.Easy && Mode == AISstate.Target;

    /// <summary>Rebuilds the map and chooses the next action, which the rules may not allow.</summary>
    public EState DeliberateAction()
    {
        M.Log(Channel, "DeliberateAction");
        Map.BuildProbabilityMap();
        return Mode == AISstate.Hunt ? m_HuntPersona.ChooseHuntAction() : m_TargetPersona.ChooseTargetAction();
    }

    public Cell? GetTargetCell(EState state)
    {
        M.Log(Channel, $"GTC enemy cells: {enemyCells.Count}");
        _FilterEnemyCells();
        return Mode == AISstate.Hunt ? m_HuntPersona.GetTargetCell(state) : m_TargetPersona.GetTargetCell(state);
    }

    public Cell? GetHighestProbCell(out int highest)
    {
        M.Log(Channel, "GetHighestProbCell");
        return Map.GetHighestProbCell(out highest);
    }

    /// <summary>The best open cell above, below, left or right of a cell, the earliest of these winning a tie.</summary>
    public Cell? GetHighestProbNeighbour(Cell cell, out int highest)
    {
        M.Log("AI.Reasoning", $"GetHighestProbNeighbour of {cell.id}");
        Cell? best = null;
        highest = ProbabilityMap.Excluded;
        Map.IsHighTarget(-1, 0, cell, ref highest, ref best);
        Map.IsHighTarget(1, 0, cell, ref highest, ref best);
        Map.IsHighTarget(0, -1, cell, ref highest, ref best);
        Map.IsHighTarget(0, 1, cell, ref highest, ref best);
        return best;
    }

    /// <summary>The half of the rows, or of the columns, that have the most open cells, in index order.</summary>
    public List<int> GetSortedEmptyLines(bool horizontal)
    {
        var grid = Opponent.grid;
        var lines = grid.CountLines(horizontal);
        List<(int Line, int Open)> kept = [];
        for (var line = 0; line < lines; line++)
            _AddToKVList(line, grid.Line(line, horizontal).Count(cell => cell.IsOpen), lines / 2, kept);
        return kept.ConvertAll(entry => entry.Line);
    }

    /// <summary>Once the list is full, a line gets in only by pushing out the first of the poorest.</summary>
    private static void _AddToKVList(int line, int open, int max, List<(int Line, int Open)> kept)
    {
        if (kept.Count >= max && kept.Exists(entry => entry.Open < open))
            kept.Remove(kept.MinBy(entry => entry.Open));
        if (kept.Count < max)
            kept.Add((line, open));
    }

    private void _FilterEnemyCells()
    {
        M.Log(Channel, $"_FilterEnemyCells before: {enemyCells.Count}");
        enemyCells.RemoveAll(cell => !cell.IsEnemy);
        M.Log(Channel, $"_FilterEnemyCells after: {enemyCells.Count}");
    }
}
