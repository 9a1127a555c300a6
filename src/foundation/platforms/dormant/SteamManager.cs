namespace Orl.Platforms;

/// <summary>The link to the desktop store's client, to which no build connects.</summary>
public sealed class SteamManager : Component
{
    public static bool Initialized => false;
}
