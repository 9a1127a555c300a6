using System.Net;

namespace Norvane.Desktop;

/// <summary>Everything that the command line decides.</summary>
/// <param name="DataDirectory">Where the profile and the preferences live.</param>
/// <param name="Server">The server to use, in place of an embedded one.</param>
/// <param name="Listen">Where the embedded server listens.</param>
/// <param name="Size">The window's size for this run.</param>
/// <param name="Headless">Open no window.</param>
/// <param name="TimeScale">Steps of game time for each real one.</param>
/// <param name="Seed">Fixes all randomness.</param>
/// <param name="Launch">What the game itself is told.</param>
internal sealed record DesktopOptions(
    string DataDirectory, Uri? Server, IPEndPoint Listen, Resolution? Size, bool Headless, int TimeScale, int? Seed, LaunchOptions Launch);
