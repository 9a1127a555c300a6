namespace Norvane.Data.Action;

public static partial class ActionUtils
{
    /// <summary>An action's consequences in playing order: any others, sinkings, the end of the game, the mines' answers.</summary>
    public sealed class ActionList
    {
        private const int Untracked = -1;

        private static readonly string[] ORDER = [ActionDestroyShip.TYPE_ID, ActionEndGame.TYPE_ID, ActionTriggerMine.TYPE_ID];

        private readonly List<GameAction> m_Actions = [];

        public IReadOnlyList<GameAction> actions => m_Actions;

        public GameAction[] actionsArray => [.. m_Actions];

        public void Add(GameAction action) => m_Actions.Insert(FindFirstOfNextType(TrackingIndex(action)), action);

        /// <summary>Like the other searches, gives the list's count when nothing is found.</summary>
        public int FindFirstOfType(string type, int start) => FindFirst(start, action => action.tid == type);

        public int FindFirstTracked() => FindFirstOfNextType(Untracked);

        public int FindFirstOfNextType(int type) => FindFirst(0, action => TrackingIndex(action) > type);

        public ActionTriggerMine? FindActionTriggerMine() => m_Actions.OfType<ActionTriggerMine>().FirstOrDefault();

        private static int TrackingIndex(GameAction action) => Array.IndexOf(ORDER, action.tid);

        private int FindFirst(int start, Predicate<GameAction> match) =>
            m_Actions.FindIndex(Math.Clamp(start, 0, m_Actions.Count), match) is >= 0 and int index ? index : m_Actions.Count;
    }
}
