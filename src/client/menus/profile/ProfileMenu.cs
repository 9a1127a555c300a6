/*
 * Fills the profile screen from the local user's statistics and scrolls it with the controller.
 * Show opens the menu and logs the visit; Setup then writes the card, the four records, the totals
 * and the comparison of the two game modes. The values pass through small formatting helpers that
 * turn a missing statistic into 0. Setup clears the tables before it fills them, so it can run
 * again without doubling their rows.
 */
using Norvane.Data;
using Orl.Analytics;
using Orl.Input;
using static Norvane.Data.UserStats;
using static Norvane.UI.ResourceManager;

namespace Norvane.UI.MenuSystem;

/// <summary>The player's rank, records and career totals.</summary>
public sealed partial class ProfileMenu : Menu<ProfileMenu>
{
    private const float StickDeadZone = 0.05f;
    /// <summary>
    /// A full push moves the list by 1/20 of its range per call of HandleInput, from 0.5 to 0.55
    /// for instance, whatever the frame time.
    /// </summary>
    private const float FramesToScrollThrough = 20;

    // The captions' terms are known by their numbers.
    private const string MissionsTerm = "Profile/Text3";
    private const string MedalsTerm = "Profile/Text4";
    private const string FavouriteTerm = "Profile/Text5";
    private const string ScoreTerm = "Profile/Text6";
    private const string StreakTerm = "Profile/Text7";
    private const string HitsTerm = "Profile/Text8";
    private const string MissesTerm = "Profile/Text9";
    private const string AccuracyTerm = "Profile/Text10";
    private const string ShipsTerm = "Profile/Text12";
    private const string FastestTerm = "Profile/Text13";
    private const string PlayedTerm = "Profile/Text14";
    private const string WonTerm = "Profile/Text15";

    /// <summary>
    /// One row of the comparison per item, in this order. The same reader serves both modes, so the
    /// two sides of a row cannot show different statistics. Score and accuracy are bests, the
    /// others sums. The layout's fixed height allows for exactly seven of these.
    /// </summary>
    private static readonly (string Term, Func<UserStats, string> Read)[] s_Comparisons =
    [
        (ScoreTerm, static stats => Written(stats.GetHighest(EUserStat.BestScore))),
        (PlayedTerm, static stats => Written(stats.GetTotal(EUserStat.GamesPlayed))),
        (WonTerm, static stats => Written(stats.GetTotal(EUserStat.GamesWon))),
        (HitsTerm, static stats => Written(stats.GetTotal(EUserStat.TotalHits))),
        (MissesTerm, static stats => Written(stats.GetTotal(EUserStat.TotalMisses))),
        (AccuracyTerm, static stats => Percent(stats.GetHighest(EUserStat.BestAccuracy))),
        (ShipsTerm, static stats => Written(stats.GetTotal(EUserStat.TotalShipsDestroyed))),
    ];

    public static void Show()
    {
        Open();
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("ProfileEnter"));
    }

    public static void Hide() => Close();

    /// <summary>Breaks a caption after half of its words, so that the records' tiles can be narrow.</summary>
    public static string BreakCaption(string caption)
    {
        var words = caption.Split(' ');
        // Halves round to the even number: one word gives 0 and stays unbroken, three words give 2
        // and break as two and one, five also give 2 and break as two and three.
        var half = (int)MathF.Round(words.Length / 2f);
        return half == 0 ? caption : $"{string.Join(' ', words[..half])}\n{string.Join(' ', words[half..])}";
    }

    public override void Setup()
    {
        base.Setup();
        _UpdateHeaderInfo();
        // A streak of exactly 1 has a term of its own for the singular; 0 and a missing value use
        // the plural one.
        var streak = User.GetStatHighest(EUserStat.BestHitStreak);
        _SetHeaderStat(0, StreakTerm, Counted(streak == 1 ? "Profile/Value/OneHit" : "Profile/Value/Hits", streak));
        _SetHeaderStat(1, ScoreTerm, Written(User.GetStatHighest(EUserStat.BestScore)));
        _SetHeaderStat(2, AccuracyTerm, Percent(User.GetStatHighest(EUserStat.BestAccuracy)));
        // The fastest game is the one record where less is better, hence the lowest value.
        _SetHeaderStat(3, FastestTerm, Counted("Profile/Value/Turns", User.GetStatLowest(EUserStat.FastestGame)));

        m_GamesPlayedTable.Clear();
        m_GamesWonTable.Clear();
        m_OverallStatsTable.Clear();
        FillTotals();
        FillComparison();
    }

    /// <summary>
    /// Focus goes to the list itself, as there are no rows to select and the stick scrolls it
    /// directly.
    /// </summary>
    public override Node GetFocusObject() => m_Scrollview.Node;

    public override bool CanShowCursor() => false;

    protected override void HandleInput()
    {
        base.HandleInput();
        var push = ControllerInputManager.Instance.GetAxis(InputActionIds.Action.NavigationVerticalAxis);
        // Small deflections are ignored so that a stick at rest does not make the list creep. The
        // clamp keeps the position within 0 to 1 at either end.
        if (Math.Abs(push) > StickDeadZone)
            m_Scrollview.VerticalPosition = Math.Clamp(m_Scrollview.VerticalPosition + (push / FramesToScrollThrough), 0, 1);
    }

    /// <summary>
    /// NoValue marks a statistic that was never set; it must not reach the screen as a number.
    /// </summary>
    private static int OrZero(int value) => value == NoValue ? 0 : value;

    private static string Written(int value) => $"{OrZero(value)}";

    private static string Percent(int value) => Numbers.Percent(OrZero(value));

    /// <summary>
    /// The translated term is a format string whose {0} takes the number.
    /// </summary>
    private static string Counted(string term, int value) => string.Format(Utils.GetTranslation(term), Written(value));

    private static string Total(EUserStat stat) => Written(User.GetStatTotal(stat));

    private static void AddRow(PlayerStatsTable table, Sprite? icon, string term, string value) =>
        table.AddEntry(isHeader: false, icon, Utils.GetTranslation(term), value);

    private void _UpdateHeaderInfo()
    {
        m_PlayerBadge.Init(User);
        // The badge is built without showing its avatar, and the card's portrait borrows the
        // picture from it, so Init has to come first.
        m_PlayerAvatar.Sprite = m_PlayerBadge.Avatar;
        // The name is the player's own text; escaping keeps the label from reading parts of it as
        // markup.
        m_NameLabel.Text = Label.Escape(Utils.GetPlayerDisplayName());
        m_FacebookButton.Withhold();
    }

    /// <summary>
    /// The index is the tile's place in m_HeaderStatsContainer. Label 0 is the caption, label 1 the
    /// value, as Record lays them out.
    /// </summary>
    private void _SetHeaderStat(int index, string term, string value)
    {
        var labels = m_HeaderStatsContainer.Children[index].FindAll<Label>();
        (labels[0].Text, labels[1].Text) = (BreakCaption(Utils.GetTranslation(term)), value);
    }

    /// <summary>
    /// The tables' names tell only part of what they hold: the first takes games, wins, medals and
    /// missions, the second hits, misses, ships and the favourite commander. Each gets four rows,
    /// which is what the layout's height allows for.
    /// </summary>
    private void FillTotals()
    {
        AddRow(m_GamesPlayedTable, LoadProfileTexture("IconVs"), PlayedTerm, Total(EUserStat.GamesPlayed));
        AddRow(m_GamesPlayedTable, LoadProfileTexture("IconVictory"), WonTerm, Total(EUserStat.GamesWon));
        AddRow(m_GamesPlayedTable, LoadProfileTexture("IconMedal"), MedalsTerm, Written(User.stars));
        AddRow(m_GamesPlayedTable, LoadProfileTexture("IconCheck"), MissionsTerm, Total(EUserStat.MissionsCompleted));

        // The favourite is the commander with the most games played. The key is put in upper case
        // before the look-up, and a player without one passes null on to ListedOrDefault.
        var favourite = CommanderIds.ListedOrDefault(User.GetKeyForHighest(EUserStat.GamesPlayed)?.ToUpperInvariant());
        var name = Utils.GetTranslation(CommanderIds.NameTerm(favourite));
        AddRow(m_GamesWonTable, LoadGridAttachment("PegRed", ContextTag.Frontend), HitsTerm, Total(EUserStat.TotalHits));
        AddRow(m_GamesWonTable, LoadGridAttachment("PegWhite", ContextTag.Frontend), MissesTerm, Total(EUserStat.TotalMisses));
        AddRow(m_GamesWonTable, LoadProfileTexture("IconShip"), ShipsTerm, Total(EUserStat.TotalShipsDestroyed));
        AddRow(m_GamesWonTable, CommanderIds.LoadThumbnail(favourite), FavouriteTerm, name);
    }

    private void FillComparison()
    {
        // Classic fills the left column and Commanders the right, so the header and the rows below
        // must keep that order.
        var (classic, commanders) = (User.GetStats(EGameMode.Classic), User.GetStats(EGameMode.Commanders));
        m_OverallStatsTable.AddEntry(
            isHeader: true,
            Utils.GetTranslation("GameModes/Button/ClassicMode"),
            "VS",
            Utils.GetTranslation("GameModes/Button/CommandersMode"));
        foreach (var (term, read) in s_Comparisons)
            m_OverallStatsTable.AddEntry(isHeader: false, read(classic), Utils.GetTranslation(term), read(commanders));
    }
}
