/*
 * Fills one half of the results screen with a player's figures, then counts the score up from zero
 * and celebrates a win. Init must come first: it settles the score, the winner and whether the
 * player is local, and fills the table with transparent labels. FlagWinner starts the count later,
 * and OnScoreCounted follows with the swelling of a winning score and the closing sound. Both
 * tweens share m_ScoreTween, so that Cleanup can stop whichever is running before it empties the
 * table.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Network;

namespace Norvane.UI;

/// <summary>One player's half of the results screen: the commander, and a column of figures that ends in the score.</summary>
public sealed partial class PlayerResults : Component
{
    /// <summary>
    /// The count lasts longer for a higher score: 400 points take 400 * 0.005 = 2 seconds.
    /// </summary>
    private const float SecondsPerPoint = 0.005f;
    private const float TickSeconds = 0.1f;
    private const float SwellSeconds = 0.5f;
    private const float SwellFactor = 1.5f;
    private const float FigureSize = 50;
    private const float ScoreSize = 65;

    private static readonly Color s_WinningScoreColor = Color.FromBytes(247, 219, 23);

    private Label? m_ScoreLabel;
    private Tween? m_ScoreTween;
    private bool m_IsLocalPlayer;
    private bool m_IsWinner;

    public int Score { get; private set; }

    /// <summary>The labels that fade in.</summary>
    public IEnumerable<Label> Labels => m_ResultsTable.FindAll<Label>();

    public void Init(Game game, GamePlayer player)
    {
        var score = MatchScore.Of(game, player);
        score.Log(player.playerId);
        (Score, m_IsWinner, m_IsLocalPlayer) = (score.Total, score.Won, player == game.GetLocalPlayer());

        var commander = player.commanderId.ToUpperInvariant();
        m_CommanderAvatar.Sprite = CommanderIds.LoadPose(commander, m_IsWinner);
        m_PlayerCommanderName.Translating(CommanderIds.NameTerm(commander));
        Dress(throwsConfetti: m_IsLocalPlayer || game.IsSharedScreen);

        // When the game has no local player, neither half is local: both align left, and
        // OnScoreCounted plays no closing sound.
        var align = m_IsLocalPlayer ? TextAlign.Right : TextAlign.Left;
        m_ScoreLabel = ResultsRows.Fill(m_ResultsTable, FigureSize, ScoreSize, align, stat => TextOf(stat, player.PlayerStats));
        m_ScoreLabel.Wrap = false;
    }

    public void FlagWinner()
    {
        if (m_IsWinner)
            ShowVictory();
        if (m_ScoreLabel is not null)
            _AnimateScore(m_ScoreLabel);
    }

    public void Cleanup()
    {
        // The tween goes before the label, since _CancelScoreTween does nothing once m_ScoreLabel
        // is null.
        _CancelScoreTween();
        m_ScoreLabel = null;
        m_ResultsTable.DestroyChildren();
    }

    /// <summary>The score starts at nothing, to be counted up.</summary>
    private static string TextOf(EResultStats stat, GamePlayerStats stats) => stat switch
    {
        EResultStats.Shots => $"{stats.Shots}",
        EResultStats.ShipsDestroyed => $"{stats.ShipsDestroyed}/{ReceivedFleet.FleetSize}",
        EResultStats.Hits => $"{stats.Hits}",
        EResultStats.Misses => $"{stats.Misses}",
        EResultStats.Accuracy => Numbers.Percent(stats.GetHitPercentage()),
        EResultStats.HitStreak => $"{stats.LongestChain}",
        _ => "0",
    };

    private void _AnimateScore(Label label)
    {
        _CancelScoreTween();
        var sinceTick = 0f;
        m_ScoreTween = Tween.Value(this, 0, Score, Score * SecondsPerPoint, shown =>
        {
            label.Text = Numbers.Whole(shown);
            // Time adds up only for the winner, and a tick sounds once it passes the limit: with
            // frames of 0.04 seconds it reads 0.04, 0.08, then 0.12, so every third frame ticks.
            if (!m_IsWinner || (sinceTick += Clock.DeltaTime) <= TickSeconds)
                return;

            sinceTick = 0;
            AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundScoreCounterWinner);
        }).Then(() => OnScoreCounted(label));
    }

    private void OnScoreCounted(Label label)
    {
        if (m_IsWinner)
        {
            // The size is read once, before the tween, so that each factor applies to the same
            // base; reading it inside the tween would compound the growth.
            var size = label.ShownFontSize;
            (label.Color, label.AutoSize) = (s_WinningScoreColor, false);
            m_ScoreTween = Tween.Value(this, 1, SwellFactor, SwellSeconds, factor => label.FontSize = size * factor).Eased(Ease.OutBounce);
            m_ScoreSparkles.Play();
        }

        if (m_IsLocalPlayer)
            AudioSystem.Instance.PlayAudioFile(m_IsWinner ? EAudioFile.SoundScoreWinner : EAudioFile.SoundScoreLoser);
    }

    /// <summary>
    /// Stops the count or the swelling and puts back the label's plain look, with the full score in
    /// place of whatever figure the count had reached.
    /// </summary>
    private void _CancelScoreTween()
    {
        if (m_ScoreTween is null || m_ScoreLabel is not { } label)
            return;

        m_ScoreTween.Cancel();
        m_ScoreTween = null;
        (label.Text, label.Color, label.FontSize, label.AutoSize) = (Numbers.Whole(Score), Color.White, ScoreSize, true);
    }
}
