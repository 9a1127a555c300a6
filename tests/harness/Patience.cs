namespace Norvane.Harness;

/// <summary>How the harness waits on game time: frame by frame, until a condition holds or the time is up.</summary>
internal static class Patience
{
    /// <param name="frame">Makes one frame of <paramref name="frameTime"/> seconds.</param>
    /// <param name="what">The condition as written, for the failure.</param>
    /// <param name="context">Whatever else the failure should tell.</param>
    public static void Repeat(
        Action frame, float frameTime, Func<bool> condition, float seconds, string what, Func<string>? context = null)
    {
        for (var waited = 0f; !condition(); waited += frameTime)
        {
            if (waited > seconds)
                throw new TimeoutException($"Still not true after {seconds} s of game time: {what}{context?.Invoke()}");
            frame();
        }
    }
}
