namespace Keel.Tests;

/// <summary>Whoever waits for an animation is told of its end, even when the animation fails.</summary>
public sealed class FailingAnimationTests
{
    [Fact]
    public void ATweenWhoseUpdateThrowsStillCompletes()
    {
        using var host = new TestHost();
        host.AllowError("broken");
        var completed = false;
        Tween.Value(null, 0f, 1f, 0.1f, _ => throw new InvalidOperationException("broken")).Then(() => completed = true);
        host.Run(0.2f);
        Assert.True(completed);
    }
}
