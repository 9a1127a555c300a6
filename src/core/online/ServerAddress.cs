using Norvane.Protocol;

namespace Orl.Network;

/// <summary>Where the current engine's game finds its server.</summary>
public static class ServerAddress
{
    /// <summary>The engine setting that holds the address.</summary>
    public const string Setting = "SERVER_URL";

    internal const string Invalid = "The game has no server to turn to.";

    /// <summary>The empty text while the game has no server.</summary>
    public static string Current => Engine.Current.Setting(Setting);

    /// <summary>The address of one of the <see cref="Routes"/>; none while the game has no server.</summary>
    public static Uri? Of(string route) => Routes.On(Current, route);
}
