/*
 * Puts lessons under a host's scene, lets time run and sends clicks and keys at them. The results
 * are read from the single FTUEController instance, from a feedback step that waits on a lesson,
 * and from persistent storage. xUnit builds a new instance of the class for each test, so each one
 * starts with its own host and Dispose ends it.
 */
using Norvane.FTUE;
using Orl.Storage;

namespace Norvane.Tests;

public sealed class LessonTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation().WithControllerInput();

    private static FTUEController Lessons => FTUEController.Instance;

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void A_lesson_must_be_read_for_a_second_and_is_then_shown_never_again()
    {
        var lesson = new FTUELesson(EFTUEIds.SingleShot) { m_TriggerWhenActivated = true }.Fill().Under(m_Host.Scene);
        m_Host.Run(0.5f);
        var button = lesson.FTUEScreen!.Button;

        // Only half a second has passed, so neither the click nor Enter may close the lesson. The
        // second click comes after 1.5 seconds in all and does.
        m_Host.Click(button);
        m_Host.Tap(Key.Enter);
        Assert.Same(lesson, Lessons.GetCurrentLesson());

        m_Host.Run(1);
        m_Host.Click(button);
        Assert.Equal(8, PersistentStorage.GetInt(FTUEController.StorageKey, 0));

        Lessons.TriggerLesson(EFTUEIds.SingleShot);
        Assert.Null(Lessons.GetCurrentLesson());
    }

    [Fact]
    public void A_click_on_the_lit_control_uses_it_and_closes_the_lesson_while_the_rest_is_shut()
    {
        List<string> clicks = [];
        var lit = new Button(() => clicks.Add("lit")).At(Anchor.BottomRight, -50, 50).Under(m_Host.Scene);
        var dark = new Button(() => clicks.Add("dark")).At(Anchor.TopLeft, 50, -50).Under(m_Host.Scene);
        new FTUELesson(EFTUEIds.EndTurn) { m_TriggerWhenActivated = true, m_FocusObject = lit.Node }.Fill().Under(m_Host.Scene);
        m_Host.Run(0.5f);

        // Both clicks go to positions and not to named buttons, so whatever covers the dark button
        // there receives the first one.
        m_Host.Click(dark.Node.WorldRect.Center);
        m_Host.Click(lit.Node.WorldRect.Center);

        Assert.Equal(["lit"], clicks);
        Assert.True(Lessons.IsShown(EFTUEIds.EndTurn));
    }

    [Fact]
    public void A_lesson_whose_screen_goes_away_releases_its_step_and_is_offered_again()
    {
        // This lesson is not triggered on activation, so it waits until the step's OnStart asks
        // for its id.
        var lesson = new FTUELesson(EFTUEIds.Energy).Fill().Under(m_Host.Scene);
        var step = new FeedbackFTUELesson(EFTUEIds.Energy);
        step.OnStart();
        Assert.False(step.IsFinished());

        lesson.Node.SetActive(false);
        // A step that stayed unfinished here would hold up whoever waits for it, since nobody can
        // close a lesson whose screen is gone.
        Assert.True(step.IsFinished());
        Assert.Null(Lessons.GetCurrentLesson());

        lesson.Node.SetActive(true);
        step.OnStart();
        Assert.Same(lesson, Lessons.GetCurrentLesson());
    }
}
