/*
 * Moves the bar's content, not the bar itself, off one side and back from the other, changing the
 * mission while it is out of sight.
 */
using Norvane.Audio;
using Norvane.Missions;

namespace Norvane.UI.MenuSystem;

/// <summary>A completed mission slides out to the right, and the one that replaces it slides in from the left.</summary>
public sealed class FeedbackEnterNewMission(Mission? newMission, MissionProgressBar missionProgress) : RewardStep(missionProgress)
{
    private const float SlideSeconds = 0.75f;

    protected override IEnumerator<Wait> Play()
    {
        var content = missionProgress.Node.Children[0];
        var home = content.AnchoredPosition;
        // The visible width in the content's own units: 1000 wide at a world scale of 0.5 is a
        // move of 2000.
        var away = new Vector2(Engine.Current.VisibleArea.Width / content.WorldScale.X, 0);
        yield return Await(Tween.MoveAnchored(content, home + away, SlideSeconds).Eased(Ease.InCubic));

        // Without a successor the bar returns with what it showed before.
        if (newMission is not null)
            missionProgress.Init(newMission);
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundMissionReplacement, interruptPlaying: false);
        content.AnchoredPosition = home - away;
        yield return Await(Tween.MoveAnchored(content, home, SlideSeconds).Eased(Ease.OutCubic));
    }
}
