/*
 * Turns the outcome of a match into a queue of animated steps and plays them one after another.
 * Setup builds the mission bars, settles the missions and queues the steps; OnFrame then drives
 * RunSteps until the queue is empty, and OnAnimationsCompleted brings in the buttons. Until that
 * moment the back button does nothing and a rematch message stays waiting. Every way out by a
 * button or a rematch passes through _Cleanup, which stops the step in progress and restores the
 * music.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback;
using Norvane.Missions;

namespace Norvane.UI.MenuSystem;

/// <summary>The second screen after a match. The missions are paid as it opens; its steps then only show what that changed.</summary>
public sealed partial class RewardsMenu : RoomMenu<RewardsMenu>
{
    private const float OpeningPauseSeconds = 0.75f;
    private const float MusicFadeSeconds = 0.5f;
    private const float ButtonBounceSeconds = 0.25f;
    private const float MainMenuButtonDelay = 0.05f;

    /// <summary>
    /// Steps still to come; the one that is playing has already been moved to m_CurrentAnim.
    /// </summary>
    private readonly Queue<IFeedback> m_AnimationQueue = new();
    private ResultsArgs m_ResultArgs = null!;
    private IFeedback? m_CurrentAnim;
    private bool m_AnimationsCompleted;

    private Game Game => m_ResultArgs.game;

    public static void Show(ResultsArgs args) => Open(args);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        m_ResultArgs = m_BaseArgs as ResultsArgs ?? throw new InvalidOperationException("The rewards screen needs a match.");
        // A rematch message handed over with the results is kept, and is handled once the button
        // shows.
        m_RematchMsg = m_ResultArgs.RematchMsg;
        StopSteps();
        m_AnimationsCompleted = false;
        m_MainMenuButton.Node.SetActive(false);
        m_RematchButton.Node.SetActive(false);
        (m_RematchButton.Interactable, m_RematchFade.Alpha) = (true, 1);

        m_PlayerNameLabel.Text = Label.Escape(Utils.GetPlayerDisplayName());
        m_PlayerBadge.Init(User);
        m_Avatar.Sprite = m_PlayerBadge.Avatar;
        m_PlayerRankProgress.Init(User);

        m_MissionsContainer.DestroyChildren();
        // An empty slot stays in the list as null, so that a bar's index is still its mission's
        // slot: with missions A, null, C, an outcome for slot 2 finds the bar of C. The bars are
        // made before Settle pays.
        var bars = MissionSystem.Instance.GetMissions().ConvertAll(mission => mission is null ? null : AddMissionBar(mission));
        m_AnimationQueue.Enqueue(new FeedbackWait(OpeningPauseSeconds));
        // With nobody to pay, only the opening pause is queued, and the buttons follow it.
        if ((Game.ScreenOwner ?? Game.GetLocalPlayer()) is not { } player)
            return;

        // The loop runs to its end here, so the payout is complete before the first step plays,
        // and leaving early costs only the animation.
        foreach (var step in MissionPayout.Settle(Game, player).SelectMany(outcome => StepsFor(outcome, bars[outcome.Slot]!)))
            m_AnimationQueue.Enqueue(step);
    }

    public void OnAnimationsCompleted(bool animate)
    {
        var offersRematch = CanOfferRematch();
        m_RematchButton.Node.SetActive(offersRematch);
        m_MainMenuButton.Node.SetActive(true);
        ArrangeButtons(offersRematch);
        // The focus belongs on the main menu button, which was hidden until now.
        MenuManager.Instance.RestoreFocus();
        if (!animate)
            return;

        Bounce(m_RematchButton.Node, delay: 0);
        Bounce(m_MainMenuButton.Node, MainMenuButtonDelay);

        // The button is scaled to 0 at once, so it stays unseen through its delay.
        static void Bounce(Node button, float delay) =>
            Tween.Scale(button.Scaled(0), Vector2.One, ButtonBounceSeconds).Eased(Utils.GetAnimationCurveBounce().Evaluate).Delayed(delay);
    }

    public void OnMainMenuClicked()
    {
        _Cleanup();
        MenuManager.Instance.ResetToMainMenu();
    }

    public override void OnBackPressed()
    {
        if (m_AnimationsCompleted)
            OnMainMenuClicked();
    }

    public override Node GetFocusObject() => m_MainMenuButton.Node;

    protected override void OnFrame()
    {
        // The base takes at most one message from the room and may store it in m_RematchMsg, so it
        // runs first and the message can be handled in the same frame.
        base.OnFrame();
        if (TakesMessages)
            HandleWaitingMessage();
        if (IsLive && !m_AnimationsCompleted)
            RunSteps();
    }

    private IEnumerable<IFeedback> StepsFor(MissionOutcome outcome, MissionProgressBar bar)
    {
        yield return new FeedbackUpdateProgress(bar, outcome.Gain);
        // No climb means that no medal was earned, so the mission's own bar is all that moves.
        if (outcome.Climb.Count == 0)
            yield break;

        yield return new FeedbackMedal(m_PlayerRankProgress.MedalIcon, bar.MedalIcon, contentArea);

        // Each rank is celebrated over its own bar: before the stars that fill it up to the next rank, after those that stop short.
        int? reached = null;
        foreach (var leg in outcome.Climb)
        {
            // With legs that reach 5, then 6, then stop short, the order is: fill, celebrate 5,
            // fill, fill the rest, celebrate 6. The first leg has nothing to celebrate yet, and
            // the last rank is left to the check after the loop.
            if (leg.RankReached is not null && reached is { } celebrated)
                yield return new FeedbackRankUp(m_PlayerBadge, celebrated, Node);
            yield return new FeedbackUpdateProgress(m_PlayerRankProgress, leg.Stars, newRank: leg.RankReached);
            reached = leg.RankReached ?? reached;
        }

        if (reached is { } last)
            yield return new FeedbackRankUp(m_PlayerBadge, last, Node);
        yield return new FeedbackEnterNewMission(outcome.Successor, bar);
    }

    private void RunSteps()
    {
        if (m_CurrentAnim is null)
        {
            // A failed dequeue leaves m_CurrentAnim null, so there is nothing to end when the
            // queue runs dry.
            if (!m_AnimationQueue.TryDequeue(out m_CurrentAnim))
            {
                m_AnimationsCompleted = true;
                OnAnimationsCompleted(animate: true);
                return;
            }

            // Goes on to the check below, so a step with nothing to show ends in the frame that
            // started it.
            m_CurrentAnim.OnStart();
        }

        if (m_CurrentAnim.IsFinished())
            EndStep();
        else
            m_CurrentAnim.OnUpdate();
    }

    private void EndStep()
    {
        // Also reached through StopSteps in the middle of a step, so OnEnd has to leave things in
        // order however far the step got.
        m_CurrentAnim?.OnEnd();
        m_CurrentAnim = null;
    }

    private void StopSteps()
    {
        EndStep();
        m_AnimationQueue.Clear();
    }

    private void _Cleanup()
    {
        StopSteps();
        (m_RematchMsg, m_ActivityPopup, m_RematchPrompt) = (null, null, null);
        // Asked for after StopSteps, because a rank-up that is cut short starts a fade of its own
        // to the volume it had found.
        AudioSystem.Instance.FadeMusicToValue(User.gameSettings.musicVolume, MusicFadeSeconds);
    }
}
