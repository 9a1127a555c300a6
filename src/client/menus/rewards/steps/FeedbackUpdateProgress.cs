/*
 * Tweens a bar from its present value by the gain, for as long as its beeps need, and then resets
 * a rank bar if a new rank was given.
 */
using Norvane.Audio;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>Fills a bar, beeping at each twentieth. A rank bar can then start over, within the <paramref name="newRank"/> just reached.</summary>
public sealed class FeedbackUpdateProgress(ProgressBar progressBar, float delta, int? newRank = null) : RewardStep(progressBar)
{
    private const float FillRate = 0.05f;
    private const float SilenceSeconds = 0.05f;

    protected override IEnumerator<Wait> Play()
    {
        var start = progressBar.Value;
        // Kept between 0 and the room left: at 80 of 100, a delta of 50 gains 20.
        var gain = Math.Max(Math.Min(delta, progressBar.MaxValue - start), 0);
        // That 20 of 100 is 4 ticks, so the fill lasts 4 beeps with their silences. An empty range
        // gives 0 instead of dividing by zero.
        var ticks = progressBar.MaxValue > 0 ? MathF.Round(gain / progressBar.MaxValue / FillRate) : 0;
        var beep = AudioSystem.Instance.GetAudioFile(EAudioFile.SoundMissionBarIncreasing, music: false);
        var tickSeconds = (beep.Clip?.Length ?? 0) + SilenceSeconds;
        var sinceBeep = 0f;
        yield return Await(Tween.Value(progressBar, start, start + gain, tickSeconds * ticks, value =>
        {
            progressBar.Value = value;
            // Counts frame time, so at most one beep starts per frame.
            if ((sinceBeep += Clock.DeltaTime) < tickSeconds)
                return;

            sinceBeep = 0;
            AudioSystem.Instance.PlayAudioFile(beep, interruptPlaying: false, music: false);
        }));

        if (newRank is { } rank && progressBar is RankProgressBar rankBar)
        {
            M.Log("UI.RewardsMenu", "Rank bar full, refreshing...");
            rankBar.ResetForRank(rank);
        }
    }
}
