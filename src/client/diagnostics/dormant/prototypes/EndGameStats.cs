/*
 * Fills a results screen from a finished game and enters the local player's result in their
 * statistics. Show works in one pass: it scores the match, rebuilds the rows, logs the scores,
 * updates and saves the user's statistics, and only then makes the screen visible. It also keeps
 * the game, which SaveReplay later writes out as JSON. Show counts the match each time it is
 * called, so PlayerInterface.ShowEndGame calls it only while the screen is inactive.
 */
using Norvane.Data;
using Norvane.UI;
using Orl.Debugging;
using static Norvane.Data.UserStats;

namespace Norvane.Prototyping;

/// <summary>A table of both players' figures at the end of a match, which it also enters in the profile.</summary>
public sealed class EndGameStats : Component
{
    private readonly Label m_Result = Kit.Title().Named("Result").Tinted(Palette.Gold);
    private readonly Label m_Turns = Kit.Heading().Named("Turns");
    private readonly ColumnLayout m_Layout = Kit.Column(6).Stretching().Fixed(Anchor.Top);
    private readonly Button m_ReplayButton;
    private Game? m_Game;

    public EndGameStats()
    {
        m_ReplayButton = Kit.NavyButton(null, SaveReplay).Captioned("Save replay").Named("SaveReplay");
        var table = Kit.Panel(
            m_Result.AlongTop(100, 28),
            m_Turns.AlongTop(56, 128),
            m_Layout.Fill(48, 200, 48, 140),
            m_ReplayButton.At(Anchor.Bottom, 0, 36));
        this.AsScreen(table.Sized(960, 900)).Against(Kit.Scrim());
    }

    public void Show(Game game)
    {
        m_Game = game;
        // Without a local player the first one stands in, so that the table still has a side to
        // take.
        var you = game.GetLocalPlayer() ?? game.players[0];
        var opponent = game.GetOpponentForPlayer(you);
        var score = MatchScore.Of(game, you);
        // With no winner set, the label keeps the text it had.
        if (!string.IsNullOrEmpty(game.winnerId))
            m_Result.Text = score.Won ? "You win!" : "You have lost";
        m_Turns.Text = $"TURNS: {score.Rounds}";

        // The old rows go first, or a second Show would put its table below the earlier one.
        m_Layout.Node.DestroyChildren();
        m_Layout.Containing(
            new EndGameStat("", "You", "Opponent"),
            Row("Remaining ships", player => player.GetNumShips()),
            Row("Remaining ship pieces", player => player.GetNumIntactCompartments(includeShields: true)),
            Row("Hit count", player => player.PlayerStats.Hits),
            Row("Miss count", player => player.PlayerStats.Misses),
            Row("Detect count", player => player.PlayerStats.Detects),
            Row("Longest hit chain", player => player.PlayerStats.LongestChain),
            Row("Accuracy", player => $"{player.PlayerStats.GetHitPercentage()}%"),
            Row("SCORE", player => MatchScore.Of(game, player).Total));
        foreach (var player in game.players)
            MatchScore.Of(game, player).Log(player.playerId);

        you.missionStats.SetScore(score.Total);
        // Without a user the table still shows, but nothing is recorded or saved.
        if (you.User is { } user)
        {
            Record(user.GetStats(game.GameModifiers.GameMode), you.commanderId, score, opponent.logicType == GamePlayer.ELogicType.AI);
            user.Save(doOnlineSave: true);
        }

        Node.SetActive(true);

        EndGameStat Row(string name, Func<GamePlayer, object> figure) => new(name, $"{figure(you)}", $"{figure(opponent)}");
    }

    public void SaveReplay()
    {
        if (m_Game is not { } game)
            return;

        var isOnline = game.GetOpponentForPlayer(game.GetLocalPlayer()).logicType == GamePlayer.ELogicType.Remote;
        Utils.CreateDirectoryIfNotExists(Utils.GetDataPath());
        // The time stops at the minute, so a second save of the same kind within it overwrites the
        // first. A save at 14:07 ends in 14_07-AI.json, unless the opponent's logic is Remote.
        var name = $"{DateTime.Now:yyyy_MM_dd-HH_mm}-{(isOnline ? "Multiplayer" : "AI")}.json";
        File.WriteAllText(Utils.GetDataPath() + name, game.ToDiagnosticJson());
        m_ReplayButton.Inactive();
    }

    /// <summary>
    /// A win raises two counters and a loss one: beating the computer adds to LocalGamesPlayed and
    /// LocalGamesWon, losing to it adds to LocalGamesPlayed alone. The totals are recorded either
    /// way.
    /// </summary>
    private static void Record(UserStats stats, string commander, MatchScore score, bool againstComputer)
    {
        stats.Increment(commander, againstComputer ? EUserStat.LocalGamesPlayed : EUserStat.MultiplayerGamesPlayed);
        if (score.Won)
            stats.Increment(commander, againstComputer ? EUserStat.LocalGamesWon : EUserStat.MultiplayerGamesWon);
        MatchRecorder.RecordTotals(stats, commander, score);
    }
}
