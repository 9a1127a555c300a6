using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>Plays the transitions between screens, one at a time.</summary>
public sealed partial class MenuAnimator
{
    private const float LongestFrame = 5 * Clock.FixedDeltaTime;

    private readonly Queue<MenuTransition> m_Transitions = new();
    private MenuTransition? m_CurrentTransition;

    /// <summary>The kind of a transition.</summary>
    public enum EAnimation
    {
        /// <summary>Whichever the screen itself asks for.</summary>
        NoOverride = -1,
        None,
        Fade,
        Slide,
        SlideAndFade,

        /// <summary>The screen below stays as it is until the new one is ready to show, and then goes at once.</summary>
        Cut,
    }

    /// <summary>Whether a transition brings its destination in or takes its origin out.</summary>
    public enum ETransition
    {
        Show,
        Hide,
    }

    public bool IsPlaying => m_CurrentTransition is not null || m_Transitions.Count > 0;

    /// <summary>Builds and queues a transition. For a kind that is none, it only makes the two calls.</summary>
    public MenuTransition? NewTransition(TransitionParams parameters, Action? startCallback, Action? endCallback, bool autoPlay = true)
    {
        MenuTransition? transition = parameters.animationType switch
        {
            EAnimation.Fade => new FadeTransition(parameters, startCallback, endCallback),
            EAnimation.Slide => new SlideTransition(parameters, startCallback, endCallback),
            EAnimation.SlideAndFade => new SlideAndFadeTransition(parameters, startCallback, endCallback),
            EAnimation.Cut => new CutTransition(parameters, startCallback, endCallback),
            _ => null,
        };
        if (transition is null)
        {
            M.LogWarning("UI.MenuAnimator", "No menu transition was created, double check implementation or menu animation types.");
            startCallback?.Invoke();
            endCallback?.Invoke();
            return null;
        }

        transition.Init();
        RegisterTransition(transition);
        if (autoPlay)
            transition.Start();
        return transition;
    }

    public void RegisterTransition(MenuTransition transition) => m_Transitions.Enqueue(transition);

    public void RegisterTransitions(IEnumerable<MenuTransition> transitions)
    {
        foreach (var transition in transitions)
            RegisterTransition(transition);
    }

    public bool Involves(Menu menu) =>
        m_Transitions.Append(m_CurrentTransition).Any(transition => transition?.Origin == menu || transition?.Target == menu);

    public void Update(float deltaTime)
    {
        if (m_CurrentTransition is not { } transition)
        {
            TakeNext();
            return;
        }

        // A hitch, as from loading, must not use up the transition in one jump.
        if (transition.Target.isReadyToShow)
            transition.Update(deltaTime > LongestFrame ? Clock.FixedDeltaTime : deltaTime);
        if (transition.IsFinished)
            End(transition);
    }

    /// <summary>Plays everything that is queued to its end, now.</summary>
    public void FinishAll()
    {
        while ((m_CurrentTransition ?? TakeNext()) is { } transition)
        {
            transition.Update(float.PositiveInfinity);
            End(transition);
        }
    }

    private MenuTransition? TakeNext()
    {
        if (!m_Transitions.TryDequeue(out var next))
            return null;

        m_CurrentTransition = next;
        if (!next.IsPlaying)
            next.Start();
        return next;
    }

    private void End(MenuTransition transition)
    {
        m_CurrentTransition = null;
        transition.Finish(setInteractable: m_Transitions.Count == 0);
    }

    /// <summary>What one transition moves, and how.</summary>
    /// <param name="origin">The screen that was on top.</param>
    /// <param name="destination">The screen that will be on top.</param>
    /// <param name="transitionType">Which of the two moves.</param>
    /// <param name="animationType">How it moves.</param>
    /// <param name="duration">In seconds.</param>
    /// <param name="easingCurve">Only sliding while fading follows it.</param>
    public readonly record struct TransitionParams(
        Menu origin,
        Menu destination,
        ETransition transitionType,
        EAnimation animationType,
        float duration,
        Easing? easingCurve);
}
