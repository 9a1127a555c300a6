namespace Norvane.UI.MenuSystem;

public sealed partial class MenuAnimator
{
    /// <summary>One screen on its way in or out. Neither screen takes input while it plays.</summary>
    public abstract class MenuTransition(TransitionParams parameters, Action? startCallback, Action? endCallback)
    {
        private float m_Progress;
        private bool m_Moving;

        /// <summary>How the subject shows when it is all there: a shown screen in its place, a hidden one as it began to go.</summary>
        private (float Alpha, Vector2 Position) m_Whole = (1, Vector2.Zero);

        public Menu Origin => parameters.origin;

        public Menu Target => parameters.destination;

        public bool IsPlaying { get; private set; }

        public bool IsFinished => m_Progress >= 1;

        protected bool IsHiding => parameters.transitionType == ETransition.Hide;

        /// <summary>The screen that moves.</summary>
        protected Menu Subject => IsHiding ? Origin : Target;

        protected virtual float Duration => parameters.duration;

        protected virtual Easing? Curve => null;

        protected TransitionParams Parameters => parameters;

        public float GetProgress() => m_Progress;

        /// <summary>
        /// Puts the screens as they are before the transition. It runs when the transition is queued, not when its turn comes.
        /// </summary>
        /// <remarks>
        /// A screen on its way out is left as it stands: a sequence may have faded or moved it already, and putting it back in full
        /// would show it again for a moment before it goes.
        /// </remarks>
        public virtual void Init()
        {
            if (!IsHiding)
                Pose(0);
        }

        public void Update(float deltaTime)
        {
            if (!IsPlaying)
                return;

            // A screen goes out from wherever it is when its turn comes, which a sequence or the transitions before it may have changed.
            if (!m_Moving && IsHiding)
                m_Whole = (Subject.screenGroup.Alpha, Subject.contentArea.AnchoredPosition);
            m_Moving = true;
            m_Progress += deltaTime / Duration;
            var share = IsFinished ? 1 : Math.Clamp(Curve?.Invoke(m_Progress) ?? m_Progress, 0, 1);
            Pose(IsHiding ? 1 - share : share);
        }

        public void Start()
        {
            IsPlaying = true;
            ToggleInput(false);
            startCallback?.Invoke();
        }

        public void Finish(bool setInteractable)
        {
            endCallback?.Invoke();
            if (setInteractable)
                ToggleInput(true);
            IsPlaying = false;
        }

        /// <summary>Shows the subject from 0, gone, to 1, all there.</summary>
        protected abstract void Pose(float presence);

        /// <summary>Makes the subject so much of its whole opacity.</summary>
        protected void Fade(float presence) => Subject.screenGroup.Alpha = m_Whole.Alpha * presence;

        /// <summary>
        /// Moves the subject so much of the way from where it is all there to a share of the window's width to the right of its place.
        /// </summary>
        protected void Shift(float presence, float share) =>
            Subject.contentArea.AnchoredPosition = (m_Whole.Position * presence) + new Vector2(share * Engine.Current.VisibleArea.Width, 0);

        private void ToggleInput(bool takesInput)
        {
            Origin.ToggleInput(takesInput);
            Target.ToggleInput(takesInput);
        }
    }

    /// <summary>Moves nothing: it only ends, on the first frame on which its target is ready to show.</summary>
    private sealed class CutTransition(TransitionParams parameters, Action? started, Action? ended)
        : MenuTransition(parameters, started, ended)
    {
        protected override float Duration => float.Epsilon;

        public override void Init()
        {
        }

        protected override void Pose(float presence)
        {
        }
    }

    /// <summary>Fades evenly.</summary>
    private sealed class FadeTransition(TransitionParams parameters, Action? started, Action? ended)
        : MenuTransition(parameters, started, ended)
    {
        public override void Init()
        {
            Target.contentArea.AnchoredPosition = Vector2.Zero;
            Target.screenGroup.Alpha = IsHiding ? 1 : 0;
        }

        protected override void Pose(float presence) => Fade(presence);
    }

    /// <summary>Slides evenly out to the right, or in from there.</summary>
    private sealed class SlideTransition(TransitionParams parameters, Action? started, Action? ended)
        : MenuTransition(parameters, started, ended)
    {
        protected override void Pose(float presence) => Shift(presence, 1 - presence);
    }

    /// <summary>Fades over a short slide, and goes out in half the time that it takes to come in.</summary>
    private sealed class SlideAndFadeTransition(TransitionParams parameters, Action? started, Action? ended)
        : MenuTransition(parameters, started, ended)
    {
        private const float TranslationOffset = 0.15f;

        protected override float Duration => IsHiding ? base.Duration / 2 : base.Duration;

        protected override Easing? Curve => Parameters.easingCurve;

        protected override void Pose(float presence)
        {
            Fade(presence);
            Shift(presence, TranslationOffset * (1 - presence));
        }
    }
}
