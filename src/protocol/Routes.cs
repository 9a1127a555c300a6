namespace Norvane.Protocol;

/// <summary>The paths that a server answers on.</summary>
public static class Routes
{
    public const string Health = "/health";
    public const string Rooms = "/v1/rooms";
    public const string DeviceLogin = "/v1/login/device";
    public const string SocialLogin = "/v1/login/social";
    public const string SocialLink = "/v1/account/link-social";
    public const string ReadUserData = "/v1/user-data/read";
    public const string WriteUserData = "/v1/user-data/write";
    public const string TitleData = "/v1/title-data";
    public const string ChildAge = "/v1/countries/child-age";

    /// <summary>The body of the answer on <see cref="Health"/>, by which a game knows one of our servers.</summary>
    public const string HealthAnswer = "norvane-server";

    /// <summary>The address of <paramref name="route"/> on a server, or null when <paramref name="server"/> is no HTTP address.</summary>
    public static Uri? On(string? server, string route) =>
        Uri.TryCreate(server?.TrimEnd('/') + route, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? address
            : null;
}
