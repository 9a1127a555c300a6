/*
 * Plays the unlocking of a new arena or commander on its menu picker, with a TestHost advancing
 * the time. Each test locks an entry, appends a FeedbackProgressionUnlock to the shared
 * FeedbackController and checks the picker at chosen moments. One lets the reveal run out behind
 * two reward popups; the other breaks it off midway.
 */
using Norvane.Progression;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Orl.Input;
using Orl.Storage;

namespace Norvane.Tests;

public sealed class UnlockRevealTests : IDisposable
{
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void ANewArenaIsAnnouncedThenRevealedWhileClicksAreHeldOff()
    {
        var menu = new SoloRoad().ToArenas(m_Host);
        var picker = menu.Node.FindFirst<ArenaScrollView>()!;
        var (first, entry) = (picker.Items[0], picker.Items[^1]);
        entry.SetLocked(true);
        picker.Items[1].SetLocked(true);

        ProgressionSystem.Instance.Init();
        ProgressionSystem.Instance.SetLevel(11, null);
        // The level-ups come before the reveal is built: they store the arena id it reads, and
        // their popups enter the queue ahead of it.
        ProgressionSystem.Instance.SetLevel(13, reward => FeedbackController.Instance.Append(new FeedbackRewardUnlockedPopup(reward)));
        var reveal = new FeedbackProgressionUnlock(PersistentStorage.GetString(ProgressionSystem.NewArenaKey, ""), picker, menu);
        FeedbackController.Instance.Append(reveal);
        foreach (var name in (string[])["General/Commander/AAF", "General/Arena/ColossusBay"])
        {
            m_Host.Run(1);
            Assert.Equal(Utils.GetTranslation(name), RewardUnlockedPopup.Instance!.BodyLabel.Text);
            m_Host.Click(RewardUnlockedPopup.Instance.GetFocusObject()!);
        }

        m_Host.Run(1.5f);
        // Input is off, so this click must not select the neighbour: the list has scrolled to its
        // far end, but the first item is still current and the entry still locked.
        m_Host.Click(picker.Items[^2].Button);
        Assert.Equal((first, true, false), (picker.CurrentScrollItem, entry.Locked, ControllerInputManager.Instance.InputEnabled));
        Assert.Equal(1, picker.HorizontalPosition, 0.001f);

        // The reveal is still running at about 4.5 s (1.5 + 3) and done by about 5.1 s.
        m_Host.Run(3);
        Assert.False(reveal.IsFinished());
        m_Host.Run(0.6f);
        Assert.Equal((entry, false, 5), (picker.CurrentScrollItem, entry.Locked, entry.Index));
        Assert.True(ControllerInputManager.Instance.InputEnabled);
        Assert.Equal("", PersistentStorage.GetString(ProgressionSystem.NewArenaKey, "unset"));
        Assert.Equal("commander_AAF", PersistentStorage.GetString(ProgressionSystem.NewCommanderKey, ""));

        reveal.OnEnd();
        Assert.True(m_Host.Logged("Trying to call OnEnd again!"));
    }

    [Fact]
    public void ARevealThatIsCutShortStillUnlocksItsCommanderAndLeavesNothingBehind()
    {
        var menu = new SoloRoad().ToLobby(m_Host);
        var picker = menu.Node.FindFirst<CommanderScrollView>()!;
        var entry = picker.Items.Single(item => item.Item == "NPL");
        var (nodes, padlock) = (entry.Node.SelfAndDescendants().Count(), entry.LockIcon.Node);
        var place = padlock.LocalPosition;
        entry.SetLocked(true);

        FeedbackController.Instance.Append(new FeedbackProgressionUnlock("commander_npl", picker, menu));
        m_Host.Run(2.6f);
        // The padlock is off its place at 2.6 s, so the reset cuts into a running animation and
        // has something to put back.
        Assert.NotEqual(place, padlock.LocalPosition);
        FeedbackController.Instance.ForceResetFlag();
        m_Host.Run(1);

        Assert.Equal((entry, false), (picker.CurrentScrollItem, entry.Locked));
        Assert.Equal((nodes, place), (entry.Node.SelfAndDescendants().Count(), padlock.LocalPosition));
        Assert.Null(m_Host.FindShown("ProgressionUnlockClickShield"));
    }
}
