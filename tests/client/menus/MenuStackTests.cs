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
