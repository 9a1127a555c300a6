using Norvane.UI;
using Norvane.UI.MenuSystem;
using Orl.Input;
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.Tests.Menus;

/// <summary>Opening, closing and resetting screens, at rest and in the middle of transitions.</summary>
public sealed class MenuStackTests : FrontEndTest
{
    [Theory]
    [InlineData(EAnimation.None, "Setup Unload")]
    [InlineData(EAnimation.Fade, "Setup Unload Reopen")]
    [InlineData(EAnimation.Slide, "Setup Unload Reopen")]
    [InlineData(EAnimation.SlideAndFade, "Setup Unload Reopen")]
    public void AScreenComesBackInPlaceAndUsableWhenTheOneAboveCloses(EAnimation animation, string calls)
    {
        Lower.Show(animation);
        Upper.Show(animation);
        Settle();
        Assert.Equal("(MainMenu) (Lower) Upper", Stack);
        AssertAtRest(Upper.Instance!);

        Upper.Hide(animation);
        Settle();
        Assert.Equal(("(MainMenu) Lower", calls), (Stack, string.Join(' ', Lower.Instance!.Calls)));
        Assert.Null(Upper.Instance);
        AssertAtRest(Lower.Instance);
    }

    [Theory]
    [InlineData(EAnimation.Fade)]
    [InlineData(EAnimation.Slide)]
    [InlineData(EAnimation.SlideAndFade)]
    public void AnAnimatedCloseHandsOverTheFocusThenReopensTheScreenBelowBeforeItFadesIn(EAnimation animation)
    {
        Lower.Show(EAnimation.None);
        Upper.Show(EAnimation.None);

        Upper.Hide(animation);

        Assert.Equal((1, true), Lower.Instance!.SeenAtReopen);
    }

    /// <summary>A screen that something faded and moved goes out from there, in the time that it takes from its place.</summary>
    /// <param name="endAlpha">The opacity that it is left with.</param>
    /// <param name="endShare">The share of the window's width to the right of its place at which it is left; none where it stood.</param>
    [Theory]
    [InlineData(EAnimation.Fade, 0f, null)]
    [InlineData(EAnimation.Slide, 0.4f, 1f)]
    [InlineData(EAnimation.SlideAndFade, 0f, 0.15f)]
    public void AScreenThatWasFadedAndMovedLeavesFromWhereItStands(EAnimation animation, float endAlpha, float? endShare)
    {
        Lower.Show(EAnimation.None);
        var fromRest = Leave(alpha: 1, x: 0);
        var film = Leave(alpha: 0.4f, x: 400);

        var end = (Alpha: endAlpha, X: endShare * Host.Engine.VisibleArea.Width ?? 400);
        Assert.Equal(fromRest.Count, film.Count);
        Assert.Equal((0.4f, 400), film[0]);
        Assert.Equal(end, film[^1], new Approximately());

        // Each frame a step on the way from the last towards the end, never back.
        Assert.All(film.Zip(film.Skip(1)), pair => Assert.True(
            pair.Second.Alpha <= pair.First.Alpha && Math.Abs(end.X - pair.Second.X) <= Math.Abs(end.X - pair.First.X)
                && Math.Sign(end.X - pair.Second.X) * Math.Sign(end.X - pair.First.X) >= 0,
            $"It came back: {string.Join(", ", film)}"));

        // Every frame of the closing, from the one in which it begins, of a screen put at this opacity and this place.
        List<(float Alpha, float X)> Leave(float alpha, float x)
        {
            Upper.Show(EAnimation.None);
            var upper = Upper.Instance!;
            (upper.screenGroup.Alpha, upper.contentArea.AnchoredPosition) = (alpha, new Vector2(x, 0));
            Upper.Hide(animation);
            List<(float Alpha, float X)> frames = [];
            do
            {
                frames.Add((upper.screenGroup.Alpha, upper.contentArea.AnchoredPosition.X));
                Host.Step();
            }
            while (Upper.Instance is not null);

            frames.Add((upper.screenGroup.Alpha, upper.contentArea.AnchoredPosition.X));
            Settle();
            return frames;
        }
    }

    /// <summary>
    /// A screen that something else faded, as a match's banner fades the match screen under the pause menu, stays as it was, also
    /// after an opening that faded it has been undone.
    /// </summary>
    /// <param name="fades">
    /// Who fades the screen below, one after the other: the "opening" of a screen over it, or an "other". An animated closing of the
    /// screen over it follows each but the last.
    /// </param>
    [Theory]
    [InlineData("opening", 1f)]
    [InlineData("other", 0.4f)]
    [InlineData("opening other", 0.4f)]
    public void AClosingWithoutAnimationPutsBackOnlyWhatAnOpeningFaded(string fades, float alpha)
    {
        Lower.Show(EAnimation.None);
        var steps = fades.Split(' ');
        for (var step = 0; step < steps.Length; step++)
        {
            if (step > 0)
            {
                Upper.Hide(EAnimation.Fade);
                Settle();
            }

            if (steps[step] == "opening")
            {
                Upper.Show(EAnimation.Fade);
                Settle();
                Assert.Equal(0, Lower.Instance!.screenGroup.Alpha);
            }
            else
            {
                Lower.Instance!.screenGroup.Alpha = 0.4f;
                Upper.Show(EAnimation.None);
            }
        }

        Upper.Hide(EAnimation.None);
        Host.Step();

        Assert.Equal(alpha, Lower.Instance!.screenGroup.Alpha);
    }

    [Fact]
    public void OnlyTheTopCanBeClosedAndOpeningItAgainOnlySetsItUp()
    {
        Lower.Show(EAnimation.None);
        Upper.Show(EAnimation.None);
        Upper.Show();
        Host.AllowError("Lower cannot be closed because it is not on top of stack");
        Lower.Hide();

        Assert.Equal("(MainMenu) (Lower) Upper", Stack);
        Assert.Equal(["Setup", "Setup"], Upper.Instance!.Calls);
        Assert.Throws<InvalidOperationException>(() => ConfirmDialog.Show());
    }

    [Fact]
    public void AResetDuringATransitionLeavesOneWorkingMainMenu()
    {
        Lower.Show();
        Host.Step(5);
        InfoPopup.ShowPopup("", "Lost");
        Menus.ResetToMainMenu();
        Settle();

        Assert.Equal("MainMenu", Stack);
        AssertAtRest(MainMenu.Instance!);
    }

    [Fact]
    public void APopupOpenedDuringATransitionSurvivesItAndOnlyTheNewScreenTakesMessages()
    {
        Lower.Show(EAnimation.None);
        Upper.Show();
        InfoPopup.ShowPopup("", "Hello");
        Assert.Equal((true, false, true), (Lower.Instance!.IsLive, Lower.Instance.TakesMessages, Upper.Instance!.TakesMessages));

        Settle();
        Assert.Equal("(MainMenu) (Lower) Upper InfoPopup", Stack);
    }

    [Fact]
    public void AScreenCanBeOpenedAgainWhileItIsStillClosing()
    {
        Lower.Show(EAnimation.None);
        Lower.Hide();
        Host.Step(2);
        Lower.Show();
        Settle();

        Assert.Equal("(MainMenu) Lower", Stack);
        AssertAtRest(Lower.Instance!);
    }

    [Fact]
    public void ALongFrameDoesNotSkipATransitionAndNothingTakesInputMeanwhile()
    {
        Lower.Show();
        for (var frame = 0; frame < 4; frame++)
            Host.Engine.Step(2);
        Host.Click(MainMenu.Instance!.Node.Find("Content/SinglePlayerButton")!);
        Host.Tap(Key.Escape);

        Assert.Equal("MainMenu Lower", Stack);
    }

    [Fact]
    public void ACompanionGetsItsMusicBackEvenWhenItLeavesDuringTheFade()
    {
        Menus.MuteMusicForLM();
        Host.Run(6);
        Assert.False(AppController.Instance.User.gameSettings.music);
        Menus.MuteMusicForLM();
        Menus.ResetMusicFromLM();

        Menus.MuteMusicForLM();
        Menus.ResetMusicFromLM();
        Host.Run(6);
        Assert.True(AppController.Instance.User.gameSettings.music);
    }

    private static void AssertAtRest(Menu menu) =>
        Assert.Equal((1, Vector2.Zero, true), (menu.screenGroup.Alpha, menu.contentArea.AnchoredPosition, menu.screenGroup.Interactable));

    /// <summary>To a hundredth of the opacity and a hundredth of a unit of place.</summary>
    private sealed class Approximately : IEqualityComparer<(float Alpha, float X)>
    {
        public bool Equals((float Alpha, float X) a, (float Alpha, float X) b) =>
            Math.Abs(a.Alpha - b.Alpha) < 0.01f && Math.Abs(a.X - b.X) < 0.01f;

        public int GetHashCode((float Alpha, float X) obj) => 0;
    }

    private abstract class Recording<T> : SimpleMenu<T> where T : Recording<T>, new()
    {
        protected Recording() => this.AsScreen();

        public List<string> Calls { get; } = [];

        public override void Setup() => Calls.Add(nameof(Setup));

        /// <summary>The screen's alpha when it was last reopened, and whether it already had the focus.</summary>
        public (float Alpha, bool Focused)? SeenAtReopen { get; private set; }

        public override void Reopen()
        {
            Calls.Add(nameof(Reopen));
            SeenAtReopen = (screenGroup.Alpha, ControllerInputManager.Instance.GetCurrentFocusSelector() == this);
        }

        public override void Unload() => Calls.Add(nameof(Unload));
    }

    private sealed class Lower : Recording<Lower>;

    private sealed class Upper : Recording<Upper>;
}
