/*
 * Keeps a bit mask of the lessons already shown and decides whether a triggered lesson may appear.
 * Each FTUELesson registers itself while enabled, and TriggerLesson shows a registered one whose
 * bit is clear. Showing sets no bit: Dismissed sets and stores it, so a lesson whose popup goes
 * away without that call can come up again.
 */
using Orl;
using Orl.Analytics;
using Orl.Debugging;
using Orl.Storage;

namespace Norvane.FTUE;

/// <summary>Shows each lesson once, the first time that its situation comes up.</summary>
public sealed class FTUEController : Singleton<FTUEController>
{
    public const string StorageKey = "ftue_lessons_shown";

    private const string Channel = "FTUE";
    /// <summary>
    /// All 32 bits are set, so IsShown is true for every id.
    /// </summary>
    private const int AllShown = -1;

    private readonly List<FTUELesson> m_AvailableLessons = [];
    private FTUELesson? m_CurrentLesson;
    private int m_LessonsShown;

    public bool IsShown(EFTUEIds id) => (m_LessonsShown & Bit(id)) != 0;

    /// <summary>The lesson whose popup is on screen.</summary>
    public FTUELesson? GetCurrentLesson() => m_CurrentLesson?.FTUEScreen is null ? null : m_CurrentLesson;

    public void TriggerLesson(EFTUEIds id)
    {
        M.Log(Channel, $"Lesson triggered: {id}");
        if (IsShown(id) || m_AvailableLessons.Find(known => known.Id == id) is not { } lesson)
            return;

        lesson.Show();
        m_CurrentLesson = lesson;
    }

    public void Dismissed(EFTUEIds lesson)
    {
        // Checked before Store sets the bit, so a repeated dismissal logs no second completion.
        if (!IsShown(lesson))
            AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("CompletedFTUE").AddParameter("Step", lesson.ToString()));

        Store(m_LessonsShown | Bit(lesson));
        m_CurrentLesson = null;
    }

    public void DismissCurrent()
    {
        // Does nothing once the popup is gone, so the field is cleared here in either case.
        m_CurrentLesson?.Dismiss();
        m_CurrentLesson = null;
    }

    public void SetAvailable(FTUELesson lesson) => m_AvailableLessons.Add(lesson);

    public void SetUnavailable(FTUELesson lesson) => m_AvailableLessons.Remove(lesson);

    /// <summary>Counts every lesson as shown, without storing that.</summary>
    public void Disable() => m_LessonsShown = AllShown;

    /// <summary>Forgets what was shown; with <paramref name="disable"/>, all but the introduction of the commanders.</summary>
    public void Reset(bool disable) => Store(disable ? Bit(EFTUEIds.CommandersMode) : 0);

    protected override void OnCreated()
    {
        M.Log(Channel, "FTUE Controller started");
        m_LessonsShown = PersistentStorage.GetInt(StorageKey, 0);
    }

    /// <summary>
    /// CommandersMode is 0 and gives 1; EndTurn is 7 and gives 1 &lt;&lt; 7 = 128.
    /// </summary>
    private static int Bit(EFTUEIds id) => 1 << (int)id;

    private void Store(int mask)
    {
        PersistentStorage.SetInt(StorageKey, m_LessonsShown = mask);
        PersistentStorage.Save();
    }
}
