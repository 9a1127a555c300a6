/*
 * Gathers one player's match figures while the match runs, then takes the final result from the
 * game. HitCell does most of the work: it updates the shot counters and passes hits on ships to
 * HitShip, which keeps the per-ship records. EndGame fills in what is known only at the end and
 * sets finishedGame, without which no match counts towards a mission, so it has to run before the
 * missions are updated. Nothing is reset between matches, so an instance serves a single one.
 */
using Norvane.Data;
using Orl.Debugging;

namespace Norvane.Missions;

/// <summary>What one player did in one match, as far as missions measure it.</summary>
public sealed class MissionStats(GamePlayer player)
{
    /// <summary>
    /// Null until the first hit on an enemy ship, which settles it for the rest of the match.
    /// </summary>
    private bool? m_FirstBloodState;
    private int m_CurrentTurn;
    /// <summary>
    /// Counts single shots that hit a ship, not those fired, and starts again at zero when a later
    /// turn begins.
    /// </summary>
    private int m_SingleShotsThisTurn;
    private int? m_LastTurnDestroy;

    public string? opponentType { get; set; }

    public int turnsTaken { get; set; }

    /// <summary>
    /// A whole percentage, recomputed after each attacked cell; zero before the first.
    /// </summary>
    public int playerAccuracy { get; set; }

    public bool playerWin { get; set; }

    /// <summary>The id of the fleet played, which in a classic match is the commander's followed by "_CLA".</summary>
    public string? playerCommander { get; set; }

    public string? arena { get; set; }

    public int totalEnergyGained { get; set; }

    public bool finishedGame { get; set; }

    public int shipsDetected { get; set; }

    /// <summary>
    /// Zero until EndGame, so the intact ships can only be worked out afterwards.
    /// </summary>
    public int fleetSize { get; set; }

    public List<string> shipsHit { get; } = [];

    public List<string> ownShipsHit { get; } = [];

    public Dictionary<GamePlayer.EState, List<string>> shipsHitByAbility { get; } = [];

    public List<string> shipsDestroyed { get; } = [];

    public Dictionary<GamePlayer.EState, List<string>> shipsDestroyedByAbility { get; } = [];

    public Dictionary<string, SShipHitDestroy> shipsHitAndDestroyTurns { get; } = [];

    public int minesPlaced { get; set; }

    public int minesPlacedSucessful { get; set; }

    public int numCellsFired { get; set; }

    public int numSonarsUsed { get; set; }

    public int numBombsUsed { get; set; }

    public bool shipHitAfterDestroy { get; set; }

    public int highestHitsInTurn { get; set; }

    public int shotsMiss { get; set; }

    public bool hitFirstShot { get; set; }

    public int score { get; set; }

    public float timePlayedSeconds { get; set; }

    /// <summary>The player's first hit came before any of their surviving ships had been hit.</summary>
    public bool hasFirstBlood => m_FirstBloodState == true;

    /// <summary>The progress that this match brings to a mission, by the same rules that record it.</summary>
    public int this[Mission mission] => mission.Objective.GetGain(this);

    /// <summary>Counts a cell that this player attacked, after its state has changed.</summary>
    public void HitCell(int turn, Cell cell, GamePlayer.EState eState)
    {
        // Has to come first: the accuracy below divides by this count, and HitShip recognises the
        // opening shot by its being 1.
        numCellsFired++;
        if (m_CurrentTurn < turn)
            (m_CurrentTurn, m_SingleShotsThisTurn) = (turn, 0);

        if (eState == GamePlayer.EState.Mine)
            minesPlaced++;
        else if (eState == GamePlayer.EState.Bomb)
            numBombsUsed++;
        else if (eState == GamePlayer.EState.Sonar)
            numSonarsUsed++;

        // A broken shield is no miss. A hit cell without a ship is no miss either, but leaves the
        // ship records alone.
        if (cell.state is not (Cell.State.HIT or Cell.State.BROKEN_SHIELD))
            shotsMiss++;
        else if (cell.ship is { } ship)
            HitShip(turn, ship, eState);

        // The cast to int cuts the fraction off: 1 miss in 3 cells gives 66.
        playerAccuracy = (int)((1f - ((float)shotsMiss / numCellsFired)) * 100f);
    }

    public void OwnCellHit(int turn, Cell cell, GamePlayer.EState triggerState)
    {
        // Listing a ship once, however often it is hit, lets WinGameIntactShipRule subtract the
        // list's length from the fleet size.
        if (cell.ship is { } ship)
            AddOnce(ownShipsHit, ship);
    }

    public void IncrementMineSuccessful() => minesPlacedSucessful++;

    public void AddDetections(int d) => shipsDetected += d;

    public void GiveEnergy(int amount) => totalEnergyGained += amount;

    public void AddTimePlayedSeconds(float dt) => timePlayedSeconds += dt;

    public void SetScore(int s) => score = s;

    /// <summary>Closes the statistics; doing so again changes nothing.</summary>
    public void EndGame(Game game)
    {
        M.Log("MissionStats", "missions end game");
        finishedGame = true;
        fleetSize = player.fleet.Length;
        turnsTaken = game.currentTurn;
        playerWin = game.winnerId == player.playerId;
        playerCommander = player.fleetDescId;
        arena = player.ArenaDescId;
        // The names are compared as text with a mission's opponentType, so renaming these enum
        // members would stop stored missions from matching.
        opponentType = game.OpponentInfo is null ? nameof(GamePlayer.ELogicType.AI) : nameof(GamePlayer.ELogicType.Remote);
    }

    /// <summary>
    /// Returns true only when the ship is new to the list, which HitShip uses to detect a first hit
    /// or a first destruction.
    /// </summary>
    private static bool AddOnce(List<string> ids, Ship ship)
    {
        if (ids.Contains(ship.id))
            return false;

        ids.Add(ship.id);
        return true;
    }

    private static void AddOnce(Dictionary<GamePlayer.EState, List<string>> idsByAbility, GamePlayer.EState ability, Ship ship)
    {
        idsByAbility.TryAdd(ability, []);
        AddOnce(idsByAbility[ability], ship);
    }

    private void HitShip(int turn, Ship ship, GamePlayer.EState eState)
    {
        if (eState == GamePlayer.EState.SingleShot)
        {
            highestHitsInTurn = Math.Max(highestHitsInTurn, ++m_SingleShotsThisTurn);
        }
        else
        {
            AddOnce(shipsHitByAbility, eState, ship);
            AddOnce(shipsDestroyedByAbility, eState, ship);
        }

        // Must precede the destruction step, which needs the record made here. Because
        // m_LastTurnDestroy is still the old value, a ship sunk by its very first hit does not
        // count as hit after itself. Sinking one ship in turn 4 and first hitting another later in
        // that turn sets the flag; first hitting it in turn 5 does not.
        if (AddOnce(shipsHit, ship))
        {
            shipsHitAndDestroyTurns[ship.id] = new SShipHitDestroy(turn);
            shipHitAfterDestroy |= m_LastTurnDestroy == turn;
        }

        if (!ship.IsActive() && AddOnce(shipsDestroyed, ship))
        {
            shipsHitAndDestroyTurns[ship.id].shipDestroyed = turn;
            m_LastTurnDestroy = turn;
        }

        // Only the first hit evaluates this; later damage to the player's own fleet cannot change
        // the answer.
        m_FirstBloodState ??= player.GetNumShips() == player.GetNumIntactShips();
        hitFirstShot |= numCellsFired == 1;
    }

    /// <summary>The turns in which an enemy ship was first hit and destroyed.</summary>
    public sealed class SShipHitDestroy(int firstHit)
    {
        /// <summary>
        /// Must differ from any real turn number, or DestroyedShipsInOneTurnRule could take a
        /// floating ship for one destroyed in the turn of its first hit.
        /// </summary>
        public const int StillAfloat = 999;

        public int shipFirstHit { get; } = firstHit;

        public int shipDestroyed { get; set; } = StillAfloat;
    }
}
