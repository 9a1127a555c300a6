using Newtonsoft.Json;
using Orl.Debugging;
using Orl.Utils;

namespace Orl.Steam;

/// <summary>Fetches a desktop-store user's profile picture through the store's web API.</summary>
public sealed class SteamController : Singleton<SteamController>
{
    /// <summary>The installation's setting for the API's host, or for its whole address.</summary>
    public const string HostSetting = "STEAM_API_HOST";

    private const string Channel = "Steam";

    private string m_UserWebAPIKey = "";

    public void Init(string? webApiKey)
    {
        m_UserWebAPIKey = webApiKey ?? "";
        if (m_UserWebAPIKey == "")
            M.LogWarning(Channel, "No web API key supplied. We will not be able to fetch Steam players' avatars through web");
    }

    /// <summary>Calls back with the picture, or at once with none when there is no key. A lookup that fails does not call back.</summary>
    public void GetUserAvatarFromWeb(string steamId, Action<Sprite?> callback)
    {
        if (m_UserWebAPIKey == "")
        {
            M.LogWarning(Channel, "Unable to get user avatar: no Steam user API key set!");
            callback(null);
            return;
        }

        // The id comes from the other player, and goes into a query beside our key.
        if (steamId == "" || !steamId.All(char.IsAsciiDigit))
        {
            M.LogWarning(Channel, "Unable to get user avatar: the user id is not a number.");
            return;
        }

        var host = Engine.Current.Setting(HostSetting).TrimEnd('/');
        var address = host.Contains("://", StringComparison.Ordinal) ? host : $"https://{host}";
        Web.Get(
            $"{address}/ISteamUser/GetPlayerSummaries/v0002/?key={Uri.EscapeDataString(m_UserWebAPIKey)}&steamids={steamId}",
            reply => Web.LoadTexture(_GetAvatarUrlFromPlayerSummary(reply), callback));
    }

    protected override void OnCreated() => SurviveSceneLoads();

    private static string _GetAvatarUrlFromPlayerSummary(string json)
    {
        try
        {
            return json != "" && FieldJson.FromJson<GetPlayerSummariesResponse>(json).response?.players is [{ avatarfull: { } url }]
                ? url
                : "";
        }
        catch (JsonException failure)
        {
            M.LogWarning(Channel, $"The reply is no player summary: {failure.Message}");
            return "";
        }
    }
}
