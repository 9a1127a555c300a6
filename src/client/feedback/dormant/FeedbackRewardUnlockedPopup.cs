using Norvane.Feedback;
using Norvane.Progression;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>Announces an unlocked reward, and lasts until the player dismisses the announcement.</summary>
public sealed class FeedbackRewardUnlockedPopup(UnlockableMetadata unlockedRewardMetadata) : IFeedback
{
    private bool m_Finished;

    public void OnStart() => RewardUnlockedPopup.ShowPopup(unlockedRewardMetadata).OnPopupDismissed += () => m_Finished = true;

    public void OnUpdate() { }

    public void OnEnd() { }

    public bool IsFinished() => m_Finished;
}
