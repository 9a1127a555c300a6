/*
 * Drives the popups through a simulated front end and checks what they report, what stays on the
 * screen stack and when their timers run out. Open shows one popup by its kind and leads its
 * callback to Report, which counts in m_Reports. The tests then send a key or a click and compare
 * that count and Stack in one assertion. Settle comes between showing a popup and the first input
 * to it.
 */
using Norvane.UI.MenuSystem;

namespace Norvane.Tests.Menus;

/// <summary>What the popups report, and that the dismiss key does what their button does.</summary>
public sealed class PopupTests : FrontEndTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the count starts at 0 and the expected
    /// numbers are absolute.
    /// </summary>
    private int m_Reports;

    [Theory]
    [InlineData("prompt", "NoButton")]
    [InlineData("info", "OkButton")]
    [InlineData("matchmaking", "DismissButton")]
    [InlineData("activity", "ActionButton")]
    [InlineData("join", "ActionButton")]
    [InlineData("disconnect", "DismissButton")]
    public void TheDismissKeyAndTheButtonBothReportOnceAndClose(string kind, string button)
    {
        Open(kind);
        Settle();
        Host.Tap(Key.Escape);
        Settle();
        Assert.Equal((1, "MainMenu"), (m_Reports, Stack));

        // The count is not reset, so the button must bring it from 1 to exactly 2. A subscription
        // left over from the first round would push it higher.
        Open(kind);
        Settle();
        Host.Click(button);
        Assert.Equal((2, "MainMenu"), (m_Reports, Stack));
    }

    [Fact]
    public void AnAnswerCanAskTheNextQuestionAndACoveredPopupCanEnd()
    {
        var search = MatchmakingPopup.Show();
        // The first yes opens the second question from inside its own callback, and only the
        // second yes reports. The search ends while a question covers it, and must still be gone
        // from the stack at the end.
        Prompt.Ask("PopUp/Text/LeaveApp", () => Prompt.Ask("PopUp/Text/LeaveApp", Report));
        search.Success();
        for (var answers = 0; answers < 2; answers++)
        {
            Settle();
            Host.Click("YesButton");
        }

        Assert.Equal((1, "MainMenu"), (m_Reports, Stack));
    }

    [Fact]
    public void AMessageThatComesInTheFrameOfAQuestionLiesOverIt()
    {
        Prompt.Ask("PopUp/Text/LeaveApp", Report);
        InfoPopup.ShowPopup("", "");
        Settle();
        // The message was shown last, so it is answered first; the question under it must then
        // still take its click.
        Host.Click("OkButton");
        Host.Click("YesButton");

        Assert.Equal((1, "MainMenu"), (m_Reports, Stack));
    }

    [Fact]
    public void AnActivityTimesOutAfterWholeSeconds()
    {
        var popup = ActivityPopup.Show(new ActivityPopup.ActivityArgs("", "", "running", "", "", "", "too late", timeout: 2.5f));
        popup.StartActivity();
        // The timeout of 2.5 s acts as three whole seconds: nothing has changed at 2.9 s, and at
        // 3.1 s the error text is there.
        Host.Run(2.9f);
        Assert.Equal("running", popup.BodyLabel.Text);
        Host.Run(0.2f);
        Assert.Equal(("too late", ActivityState.FinishedError), (popup.BodyLabel.Text, popup.State));
    }

    [Theory]
    [InlineData(false, "MainMenu")]
    [InlineData(true, "(MainMenu) GameModesMenu")]
    public void TheDisconnectCountDownLeavesForTheMainMenuUnlessItsPopupWasClosed(bool closed, string stack)
    {
        GameModesMenu.Show(new MenuArgs());
        var popup = DisconnectPopup.Show(new PopupArgs("", "Wait"));
        popup.StartTimer(3);
        // The label counts the seconds that remain after the one now running, so a timer of 3
        // starts at 2.
        Assert.Equal("Wait (2s)", popup.BodyLabel.Text);
        if (closed)
            DisconnectPopup.Hide();
        // This runs past the 3 seconds in both cases. A closed popup must not take the player away
        // from GameModesMenu when its time would have been up.
        Host.Run(3.1f);

        Assert.Equal((stack, false), (Stack, DisconnectPopup.IsShowing()));
    }

    private void Report() => m_Reports++;

    private void Open(string kind)
    {
        switch (kind)
        {
            case "prompt":
                Prompt.Ask("PopUp/Text/LeaveApp", () => Assert.Fail("Dismissing is not a yes."), Report);
                break;
            case "info":
                // The delegates run in the order they were added: the report first, then the Hide
                // that closes the popup.
                InfoPopup.ShowPopup("", "", (Action)Report + (() => InfoPopup.Hide()));
                break;
            case "matchmaking":
                MatchmakingPopup.Show().OnCancel += Report;
                break;
            case "activity":
                ActivityPopup.Show().OnCancel += Report;
                break;
            case "join":
                JoinFriendGamePopup.Show().OnCancel += Report;
                break;
            // An unknown kind also lands here, so a misspelt one would test the disconnect popup
            // instead of failing.
            default:
                DisconnectPopup.Show().OnCancel += Report;
                break;
        }
    }
}
