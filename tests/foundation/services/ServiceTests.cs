/*
 * Covers the shared services a scene or engine offers: singletons, delayed calls, the event bus,
 * analytics, message boxes and loading overlays. Each test works on its own TestHost, whose engine
 * holds the singletons, so nothing carries over between tests. Time passes when the host is
 * stepped, which lets a test look at the state between two frames. Service and Settings at the end
 * are minimal singletons that record how they were created.
 */
using Orl.Analytics;
using Orl.Core;
using Orl.UI;
using Orl.Utils;

namespace Orl.Tests;

public sealed class ServiceTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ASingletonMadeOnFirstUseSurvivesScenesButNotItsOwnDestruction()
    {
        // Existing only looks, while Instance creates the singleton when there is none, so this
        // check has to come first.
        Assert.Null(Service.Existing);
        var first = Service.Instance;
        m_Host.Engine.Scenes.Load("Next");
        Assert.Same(first, Service.Instance);
        Assert.Same(first, first.SeenWhileCreated);

        // Once the singleton has been destroyed, Instance stays null and logs a warning. Even a
        // new Service placed in the scene doesn't take over.
        first.Node.DestroyNow();
        new Service().Under(m_Host.Scene);

        Assert.Null(Service.Instance);
        Assert.True(m_Host.Logged("already destroyed", LogLevel.Warning));
    }

    [Fact]
    public void OfTwoPlacedSingletonsTheFirstIsUsedWithOneError()
    {
        m_Host.AllowError("more than 1 singleton");
        var first = new Service();
        m_Host.Engine.Scenes.Load("Main", first, new Service());

        Assert.Same(first, Service.Instance);
        // Reading Instance must not add a second error for the same duplicate.
        Assert.Equal(1, m_Host.Engine.Logs.ErrorCount);
    }

    [Fact]
    public void EachEngineHasItsOwnSingleton()
    {
        var outer = Service.Instance;
        // The new host's engine becomes the ambient one, and Instance is looked up there, so outer
        // is no longer what it returns.
        using var other = new TestHost().WithFoundation();

        Assert.NotSame(outer, Service.Instance);
    }

    [Fact]
    public void SettingsWithoutAnAssetAreCreatedOnce()
    {
        Assert.Same(Settings.Instance, Settings.Instance);
        // TimesCreated is counted on the instance. A second creation for the same object would
        // show as 2, and a second object would fail the check above.
        Assert.Equal(1, Settings.Instance.TimesCreated);
    }

    [Fact]
    public void ADelayedCallTakesAFrameForEachWaitAndCanBeStopped()
    {
        List<string> calls = [];
        // A wait of 0 still costs a frame: act runs in the first step and back in the second. The
        // call with a delay of 1 is still waiting when everything is stopped, and the run
        // afterwards shows that it doesn't come.
        RoutineExecutor.Instance.DelayedExecute(() => calls.Add("act"), 0, () => calls.Add("back"), 0);
        RoutineExecutor.Instance.DelayedExecute(() => calls.Add("late"), 1);
        Assert.Empty(calls);
        m_Host.Step();
        Assert.Equal(["act"], calls);
        m_Host.Step();
        RoutineExecutor.Instance.GlobalStopAllRoutines();
        m_Host.Run(2);

        Assert.Equal(["act", "back"], calls);
    }

    [Fact]
    public void TheBusDeliversWhileItExists()
    {
        List<object?> heard = [];
        var bus = new EventManager().Under(m_Host.Scene);
        // An enum value and its name stand for the same event, so the first send is heard twice.
        EventManager.Instance.RegisterListener(DayOfWeek.Monday, heard.Add);
        EventManager.Instance.RegisterListener("Monday", heard.Add);
        EventManager.Instance.SendEvent("Monday", 1);
        // This heard.Add is a new delegate that equals the registered one by target and method. It
        // removes one of the two registrations, so 2 is heard once.
        EventManager.Instance.UnregisterListener("Monday", heard.Add);
        EventManager.Instance.SendEvent("Monday", 2);
        bus.Node.DestroyNow();
        // With the bus destroyed, sending neither throws nor reaches the listener that is still
        // registered.
        EventManager.Instance.SendEvent("Monday", 3);

        Assert.Equal([1, 1, 2], heard);
    }

    [Fact]
    public void AnalyticsEventsEndInTheLog()
    {
        var forfeit = new AnalyticsEvent("Forfeit").AddParameter("Mode", 1).AddParameter("Arena", null);
        AnalyticsSystem.Instance.LogEvent(forfeit);

        // A null parameter is kept and printed as an empty value after its name.
        Assert.Equal("'Forfeit', parameters: 'Mode: 1, Arena: '", forfeit.ToString());
        Assert.True(m_Host.Logged("[Analytics] Event surpressed: Forfeit"));
    }

    [Fact]
    public void AMessageBoxReportsItsButtonsAndClosesOnlyOnAClosingOne()
    {
        var template = new Template<MessageBox>(() => new MessageBox("Ask", new Label(), new Label()).Containing(
            new MessageBoxButton("More", closesMessageBox: false).At(Anchor.Center, -200),
            new MessageBoxButton("Ok").At(Anchor.Center, 200)));
        new MessageBoxController { MessageBoxes = [template] }.Under(m_Host.Scene);
        List<string> pressed = [];

        // A name without a template gives null and shows nothing.
        Assert.Null(MessageBoxController.Instance.ShowMessageBox("Other", "text", "title"));
        var box = MessageBoxController.Instance.ShowMessageBox("Ask", "text", "title")!;
        box.OnButtonClicked += (_, name) => pressed.Add(name);
        // More has closesMessageBox set to false, so the box must still be there for the click on
        // Ok, which closes it.
        m_Host.Click(box.GetButtonByName("More")!);
        m_Host.Click(box.GetButtonByName("Ok")!);

        Assert.Equal(["More", "Ok"], pressed);
        Assert.True(box.IsDestroyed);
    }

    [Fact]
    public void AnOverlayIsShownByItsStyleAndHidingTakesOnlyTheLastOneShown()
    {
        LoadingOverlay[] overlays =
            [new LoadingOverlay("Dark", new Animator()).Inactive(), new LoadingOverlay("Light", new Animator()).Inactive()];
        var controller =
            new LoadingOverlayController { LoadingStyles = overlays }.Containing(overlays).Under(m_Host.Scene);

        controller.Show("Dark");
        controller.Show("Light");
        // An unknown style shows nothing and leaves the overlays as they are. Hide then takes
        // Light, the last one shown, and Dark stays.
        controller.Show("Unknown");
        Assert.Equal([true, true], overlays.Select(overlay => overlay.IsLive));
        controller.Hide();

        Assert.Equal([true, false], overlays.Select(overlay => overlay.IsLive));
    }

    private sealed class Service : Singleton<Service>
    {
        public Service? SeenWhileCreated { get; private set; }

        /// <summary>
        /// Reads Instance while creation is still under way, which must give this same object and
        /// not start a second creation.
        /// </summary>
        protected override void OnCreated() => SeenWhileCreated = Instance;
    }

    private sealed class Settings : ScriptableSingleton<Settings>
    {
        public int TimesCreated { get; private set; }

        protected override void OnCreate() => TimesCreated++;
    }
}
