/*
 * Launches the game and follows the splash screen: which pictures it shows in windows of different
 * shapes, and what holds back the change to the main scene.
 */
using Orl.GDPR;
using Orl.Storage;

namespace Norvane.Tests;

public sealed class SplashTests
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void AWindowOfAnyShapeGetsTheUsualPicturesWhenItsOwnAreMissing(int width, int height)
    {
        using var host = new TestHost();
        host.Engine.SetViewport(width, height);
        // Set to 30 first, so that the 60 read after the launch can come just from the launch
        // itself.
        host.Engine.TargetFrameRate = 30;
        host.Launch();
        var splash = host.Scene.FindFirst<SplashScreen>()!;
        Assert.Equal(60, host.Engine.TargetFrameRate);

        host.RunUntil(() => splash.SplashesFinished, seconds: 10);

        Assert.Equal(
            ["Emblem_1_77", "BgSplashMenu_1_77"],
            splash.Node.FindAll<Picture>(includeInactive: true).Select(picture => picture.Sprite?.Name)
                .Where(name => name is "Emblem_1_77" or "BgSplashMenu_1_77").Distinct());
        Assert.True(splash.GDPRProcedure);
    }

    [Fact]
    public void TheMainSceneWaitsForWhatIsDoneBehindTheSplash()
    {
        using var host = new TestHost();
        using var scope = host.Launch().Enter();
        var warmUp = new TaskCompletionSource();
        // Consent is stored and the popups are marked as done below, so this open task is what
        // still holds the main scene back. Five seconds pass without the change until the task is
        // completed.
        Launcher.WaitBehindSplash(warmUp.Task);
        PersistentStorage.SetInt(GDPRController.ConsentKey, 1);
        GDPRPopupController.Instance?.SetDone(done: true, save: false);

        host.Run(5);
        Assert.NotEqual(MainScene.Name, host.Scene.Name);

        warmUp.SetResult();
        host.RunUntil(() => host.Scene.Name == MainScene.Name, seconds: 10);
    }
}
