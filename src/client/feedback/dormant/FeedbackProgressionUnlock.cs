/*
 * Runs the reveal as a chain of tweens in which the end of one step starts the next: scroll, glow
 * and shake of the padlock, its throw, then the flash and glow of the entry. OnStart blocks clicks
 * and controller input for that time, and OnUpdate only turns the glows. The entry is really
 * unlocked in OnEnd, not by the animation, so a reveal that is cut short still leaves it unlocked.
 * The constructor stores how the padlock looked, and OnEnd puts that back.
 */
using Norvane.Audio;
using Norvane.Feedback;
using Norvane.Progression;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Orl.Debugging;
using Orl.Input;
using Orl.Storage;

namespace Norvane;

/// <summary>Reveals a new arena or commander in its picker: scrolls to it, throws off its padlock and lets it glow into colour.</summary>
public sealed class FeedbackProgressionUnlock : IFeedback, IInputSuppressor
{
    private const float OpeningPause = 0.75f;

    /// <summary>How long the scroll, the shake, and each swelling or fading of the glows take.</summary>
    private const float Beat = 0.5f;
    private const float ThrowSeconds = 0.75f;
    private const float FlashDelay = 0.18f;
    private const float FlashSeconds = 1;
    private const float GlowHold = 1;
    private const float LockGlowSize = 150;
    private const float EntryGlowSize = 400;
    private const float RaysAlpha = 0.5f;
    private const float GlowDegreesPerSecond = -90;
    private const int FlyingSortOrder = 100;

    private readonly ScrollArea m_Picker;
    private readonly ScrollItem<string> m_Entry;
    private readonly int m_EntryCount;
    private readonly string m_NewestKey;
    private readonly Action m_SortAndSelect;
    private readonly Menu m_Menu;
    private readonly Picture m_LockImage;
    private readonly Canvas m_LockCanvas;
    private readonly Vector2 m_LockStartPos;
    private readonly Sprite? m_ClosedLockSprite;
    private readonly Sprite? m_OpenLockSprite = ResourceManager.LoadUnlockTexture("IconLockOpen");
    /// <summary>
    /// The same two pictures serve first the padlock and then the entry. Each alpha is what the
    /// glow reaches at full amount.
    /// </summary>
    private readonly (Picture Image, float Alpha)[] m_GlowObjects = [(CreateGlow("GlowRays"), RaysAlpha), (CreateGlow("GlowWhite"), 1)];

    /// <summary>Also owns every tween of the reveal, so that none outlives it.</summary>
    private readonly Node m_ClickShield = new Node("ProgressionUnlockClickShield", new PointerTarget()).Fill();
    /// <summary>
    /// Set by the last tween, whereas m_Ended is set by OnEnd and guards against a second clean-up.
    /// </summary>
    private bool m_Finished;
    private bool m_Ended;

    public FeedbackProgressionUnlock(string arenaId, ArenaScrollView arenaScrollView, Menu menu)
        : this(Subject.In(arenaScrollView, arenaId), ProgressionSystem.NewArenaKey, menu)
    {
    }

    public FeedbackProgressionUnlock(string commanderId, CommanderScrollView commanderScrollView, Menu menu)
        : this(Subject.In(commanderScrollView, commanderId), ProgressionSystem.NewCommanderKey, menu)
    {
    }

    private FeedbackProgressionUnlock(Subject subject, string newestKey, Menu menu)
    {
        (m_Picker, m_Entry, m_EntryCount, m_SortAndSelect) = subject;
        (m_NewestKey, m_Menu) = (newestKey, menu);
        // Must come before the next lines, because Lock reads this field.
        m_LockImage = m_Entry.LockIcon;
        (m_LockStartPos, m_ClosedLockSprite) = (Lock.LocalPosition, m_LockImage.Sprite);
        m_LockCanvas = Lock.GetOrAdd<Canvas>();
    }

    private Node Lock => m_LockImage.Node;

    public void OnStart()
    {
        ControllerInputManager.Instance.AddInputSuppressor(this);
        ControllerInputCursor.Existing?.OverrideVisibility(true, false);
        // Until the shield has a parent in the menu it covers nothing. Below the menu it also goes
        // when the menu is destroyed, which IsFinished relies on.
        m_ClickShield.SetParent(m_Menu.Node);
        After(OpeningPause, _ScrollToTarget);
    }

    public void OnUpdate()
    {
        foreach (var (image, _) in m_GlowObjects)
            image.Node.Rotation += GlowDegreesPerSecond * Clock.DeltaTime;
    }

    public void OnEnd()
    {
        if (m_Ended)
        {
            M.LogWarning("FeedbackProgressionUnlock", "Trying to call OnEnd again!");
            return;
        }

        m_Ended = true;
        // Written before the check on the entry, so the key is reset even if the picker has gone.
        PersistentStorage.SetString(m_NewestKey, "");
        // The shield goes first and takes the tweens with it, so that none can still move the
        // padlock or touch a destroyed glow.
        m_ClickShield.DestroyNow();
        Array.ForEach(m_GlowObjects, glow => glow.Image.Node.DestroyNow());
        if (m_Entry.Exists())
            UnlockEntry();

        // Unlike OnStart, this asks for Existing, so that ending the reveal does not depend on the
        // manager still being there.
        ControllerInputManager.Existing?.RemoveInputSuppressor(this);
        ControllerInputCursor.Existing?.OverrideVisibility(false, false);
    }

    /// <summary>The reveal is also over when its menu has gone, and the tweens with it.</summary>
    public bool IsFinished() => m_Finished || m_ClickShield.IsDestroyed;

    /// <summary>
    /// Controller input stays suppressed until the reveal is over or its menu has gone.
    /// </summary>
    public bool CanEnableInput() => IsFinished();

    private static Picture CreateGlow(string name) => new Picture { Sprite = ResourceManager.LoadUnlockTexture(name) }.Named(name);

    private void _ScrollToTarget()
    {
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundOpponentsGridSwitching);
        // The scroll position runs from 0 to 1: entry 2 of 5 gives 2 / 4 = 0.5. The lower bound of
        // 1 keeps a single entry from dividing by zero.
        var target = (float)m_Entry.Index / Math.Max(m_EntryCount - 1, 1);
        Animate(m_Picker.HorizontalPosition, target, Beat, position => m_Picker.HorizontalPosition = position)
            .Eased(Ease.OutCircular).Then(_GlowLock).Then(_ShakeLock);
    }

    /// <summary>
    /// The glows take the padlock's own place among its siblings, which moves the padlock behind
    /// them in the list.
    /// </summary>
    private void _GlowLock() => GrowGlows(Lock.Parent!, Lock.SiblingIndex, Lock.WorldRect.Center, LockGlowSize);

    private void _ShakeLock() =>
        Animate(0, 1, Beat, t => Lock.LocalPosition = m_LockStartPos + new Vector2(MathF.Sin(50 * t) * t * 5, 0))
            .Delayed(Beat).Then(_OpenLock);

    private void _OpenLock()
    {
        (m_LockImage.Sprite, m_LockCanvas.SortOrder, Lock.LocalPosition) = (m_OpenLockSprite, FlyingSortOrder, m_LockStartPos);
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCarouselTicker);
        Animate(0, 1, ThrowSeconds, t =>
        {
            // A thrown arc: it peaks about 11 units up at t = 0.15 and ends 60 units to the side
            // and 340 below the start.
            Lock.LocalPosition = m_LockStartPos + (100 * new Vector2(0.6f * t, (1.5f * t) - (4.9f * t * t)));
            Lock.Rotation = -90 * t;
        }).Then(() => Lock.SetActive(false));
        // The glows are gone after 0.25 seconds, before _GlowEntry takes them over at 0.5. Both
        // tweens set the same pictures and must not overlap.
        Animate(1, 0, ThrowSeconds / 3, SetGlows);
        After(FlashDelay, _FlashEntry);
        After(Beat, _GlowEntry);
    }

    private void _FlashEntry()
    {
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundRankNumberChanging);
        Animate(1, 0, FlashSeconds, m_Entry.SetGrayscale);
    }

    private void _GlowEntry() => GrowGlows(m_Entry.Node, 0, m_Entry.Node.WorldRect.Center, EntryGlowSize).Then(_Finish);

    /// <summary>
    /// Counted from the opening of the padlock, the entry's glow is full at 1 second, holds until 2
    /// and has faded at 2.5. The flash, which ends at 1.18, is over by then.
    /// </summary>
    private void _Finish() => Animate(1, 0, Beat, SetGlows).Delayed(GlowHold).Then(() => m_Finished = true);

    private Tween GrowGlows(Node parent, int siblingIndex, Vector2 centre, float size)
    {
        foreach (var (image, _) in m_GlowObjects)
        {
            // The parent comes first, since the sibling index and the position set next are meant
            // for the new place.
            var glow = image.Sized(size).Under(parent).Node;
            (glow.SiblingIndex, glow.Position) = (siblingIndex, centre);
        }

        // Hides the glows at once, so that they don't show at an earlier size before the tween's
        // first step.
        SetGlows(0);
        return Animate(0, 1, Beat, SetGlows).Eased(Utils.GetAnimationCurveBounce().Evaluate);
    }

    private void SetGlows(float amount)
    {
        foreach (var (image, alpha) in m_GlowObjects)
            image.Scaled(amount).Alpha = amount * alpha;
    }

    private void UnlockEntry()
    {
        // The entry may be locked again, and then wants its padlock as it was.
        (m_LockImage.Sprite, m_LockCanvas.SortOrder, Lock.LocalPosition, Lock.Rotation) = (m_ClosedLockSprite, null, m_LockStartPos, 0);
        m_Entry.SetLocked(false);
        // Sorting and selecting wait until here, because the scroll target was worked out from the
        // entry's index in the old order.
        m_SortAndSelect();
        ControllerInputManager.Instance.RequestFocusChangeToObject(m_Entry.Button.Node, m_Menu.GetControllerMapCategory());
    }

    private Tween Animate(float from, float to, float seconds, Action<float> apply) => Tween.Value(m_ClickShield, from, to, seconds, apply);

    private void After(float seconds, Action next) => Tween.DelayedCall(m_ClickShield, seconds, next);

    /// <summary>An entry and what the reveal needs of its picker, whichever kind that is.</summary>
    private sealed record Subject(ScrollArea Picker, ScrollItem<string> Entry, int EntryCount, Action SortAndSelect)
    {
        public static Subject In<T>(CatalogueScrollView<T> picker, string unlockableId) where T : ScrollItem<string>
        {
            // Takes the part after the first underscore, so "kind_harbour" gives "harbour". An id
            // without an underscore throws.
            var id = unlockableId.Split('_')[1];
            // Upper and lower case count as equal, the last of several matches wins, and no match
            // throws.
            var entry = picker.Items.Last(item => item.GetItemId().Equals(id, StringComparison.OrdinalIgnoreCase));
            return new Subject(picker, entry, picker.Items.Count, () =>
            {
                picker.Sort();
                picker.SetSelectedItem(entry);
            });
        }
    }
}
