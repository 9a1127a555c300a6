/*
 * Checks how a sequence is split between the shared screen and a player's controller in local
 * multiplayer. Each case plays a named moment as one kind of device, gathers the names of the
 * effects that were active at any time, and then compares sights, sounds and the state of the
 * enemy's board.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback;
using Norvane.View;

namespace Norvane.Tests;

public sealed class SharedScreenSequenceTests
{
    [Theory]
    [InlineData(EClientType.LocalMultiplayerHost, "hit", "Hit", true)]
    [InlineData(EClientType.LocalMultiplayerClient, "hit", "Hit", false)]
    [InlineData(EClientType.LocalMultiplayerHost, "mine-triggered", "Mine", true)]
    [InlineData(EClientType.LocalMultiplayerClient, "mine-triggered", "Hit", false)]
    [InlineData(EClientType.LocalMultiplayerHost, "sinking", "Ship", true)]
    [InlineData(EClientType.LocalMultiplayerClient, "sinking", "Ship", false)]
    [InlineData(EClientType.LocalMultiplayerClient, "torpedo", "Torpedo", true)]
    public void The_screen_shows_the_spectacle_and_a_controller_only_what_came_of_it(
        EClientType device, string sequence, string effect, bool isShown)
    {
        using var host = new TestHost().WithMainScene(new LaunchOptions { Debug = true });
        host.Step(3);
        var moment = MatchMoment.Named(sequence);
        // The with expressions change the client type on copies and leave the named moment as it
        // was.
        var match = (moment with { Terms = moment.Terms with { ClientType = device } }).Begin(host);
        match.Game.m_Started = false;
        HashSet<string> shown = [];

        // Effects come and go, so their names are gathered at every check, before the end of the
        // sequence is tested.
        host.RunUntil(() =>
        {
            shown.UnionWith(host.Engine.Root.SelfAndDescendants().Where(IsEffect).Select(node => node.Name));
            return FeedbackController.Instance.IsFinished();
        });

        EAudioFile[] gunfire = [EAudioFile.SoundFiringShot, EAudioFile.SoundFiringTorpedo, EAudioFile.SoundShipHit];
        Assert.Equal(isShown, shown.Contains(effect));
        // Gunfire sounds only on the host, while the peg is heard on either device.
        Assert.Equal(device == EClientType.LocalMultiplayerHost, gunfire.Any(WasHeard));
        Assert.True(WasHeard(EAudioFile.SoundPegPlacement));
        // Only the sinking may leave a view whose ship is no longer active; an empty view or one
        // without a ship does not count.
        Assert.Equal(sequence == "sinking", match.Enemy.UIGridView!.playerShipView.Any(view => view?.ship?.IsActive() == false));

        bool WasHeard(EAudioFile sound) => host.Logged($": {sound}");
    }

    /// <summary>
    /// An effect is an active node directly under a "Stage" or "Torpedo" node, or one that carries
    /// an animator.
    /// </summary>
    private static bool IsEffect(Node node) =>
        node.ActiveInHierarchy && (node.Parent?.Name is "Stage" or "Torpedo" || node.Get<FeedbackAnimator>() is not null);
}
