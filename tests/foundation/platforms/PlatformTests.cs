/*
 * Tries platforms through private subclasses that replace little more than the storage handler or
 * the user id. A test hands the host's scene to Platform.Init and then looks for the effect
 * through static entry points such as Preferences and FileSystem. The achievement test needs no
 * platform and collects notifications in its own handler. xUnit makes a new instance for each
 * test, so m_Host lasts for one test.
 */
using Orl.Achievements;
using Orl.Platforms;
using Orl.Storage;
using AchievementService = Orl.Achievements.Achievements;

namespace Orl.Tests;

public sealed class PlatformTests : IDisposable
{
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void TheConsoleInstallsItsStorage()
    {
        Platform.Init<Console>(m_Host.Scene);
        PersistentStorage.SetInt("key", 3);

        // The handler that Console creates writes into Preferences, so a value set through
        // PersistentStorage turns up there.
        Assert.Equal(3, Preferences.GetInt("key"));
        Assert.Null(Platform.Get<SteamPlatform>());
    }

    [Fact]
    public void TheStoreBuildKeepsAFolderForEachUser()
    {
        Platform.Init<Store>(m_Host.Scene);

        // The last folder, 42, is what Store.GetUserId returns, and Platform.Init must already
        // have created it.
        Assert.Equal($"{m_Host.Engine.DataDirectory}/42", FileSystem.Application.persistentDataPath);
        Assert.True(Directory.Exists(FileSystem.Application.persistentDataPath));
    }

    [Fact]
    public void TheEditorHasTestFriendsAndHandsOutParametersOnce()
    {
        Platform.Init<Editor>(m_Host.Scene);
        var editor = Platform.Get<EditorPlatform>()!;
        editor.DEBUG_SetGameParameters("1234");

        Assert.Equal((10, 4), (editor.GetPlatformFriends().Length, editor.GetPlatformFriends().Count(friend => friend!.IsOnline)));
        // Tuple items are evaluated from left to right: the first pop takes 1234 and the second
        // finds nothing left.
        Assert.Equal(("1234", ""), (editor.PopGameParameters(), editor.PopGameParameters()));
    }

    [Fact]
    public void AchievementsReportMilestonesAndAreGainedAtTheirMaximum()
    {
        var achievement = new Achievement("veteran", [], "wins", maxValue: 10, milestoneStep: 5, 0, 0, 0, 0);
        var handler = new Recorder();
        // Asked before Init, an unknown achievement has a maximum of 0 and doesn't throw.
        Assert.Equal(0, AchievementService.GetAchievementMaxValue("veteran"));
        AchievementService.Init([achievement], [new AchievementStat("wins")], [handler]);

        // The steps of 3 reach 3, 6 and 9, still below the maximum of 10; the fourth reaches 12. A
        // report comes when a multiple of 5 is passed, so at 6 and 12, and it carries the progress
        // reached, not capped at 10.
        for (var i = 0; i < 3; i++)
            AchievementService.IncrementAchievementStatProgress("wins", 3);
        Assert.False(achievement.Achieved);
        AchievementService.IncrementAchievementStatProgress("wins", 3);

        Assert.True(achievement.Achieved);
        Assert.Equal([6, 12], handler.Reported);
    }

    private sealed class Console : SwitchPlatform
    {
        public override ulong GetNintendoApplicationId() => 0;

        protected override PersistentStorage _CreatePersistentStorageHandler() => new PreferencesPersistentStorage();
    }

    private sealed class Store : SteamPlatform
    {
        public override string GetUserId() => "42";

        protected override PersistentStorage _CreatePersistentStorageHandler() => new MemoryStorage();
    }

    private sealed class Editor : EditorPlatform
    {
        protected override PersistentStorage _CreatePersistentStorageHandler() => new MemoryStorage();
    }

    private sealed class Recorder : AchievementService
    {
        public List<int> Reported { get; } = [];

        protected override void _NotifyAchievementStatProgress(string id, int progress, int maxProgress) => Reported.Add(progress);
    }
}
