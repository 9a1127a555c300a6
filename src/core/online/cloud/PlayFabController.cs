using System.Globalization;
using Norvane.Protocol;
using Orl.Debugging;
using Orl.Network.Backend;
using Orl.Storage;

namespace Orl.Playfab;

/// <summary>Keeps a copy of the player's profile on the game's back-end.</summary>
public sealed class PlayFabController : Singleton<PlayFabController>
{
    public const string KEY_DISPLAYNAME = "displayname";
    public const string KEY_SAVE = "user_save";
    public const string KEY_OVERRIDE = "override";
    public const string KEY_PHOTON_SERVER = "photon_server";
    public const string KEY_FIRSTLOGIN = "first_login";
    public const string KEY_LOGINDATE = "last_login_date";

    private const string Channel = "Playfab";
    private const string LoginChannel = "PlayFab";
    private const string NoStamp = "-1";

    /// <summary>The region of the room service, stored beside the profile.</summary>
    public string m_MultiplayerServer = "";

    private bool m_OverrideData;
    private string m_FBToken = "";
    private string m_CurrLogin = NoStamp;
    private ECloudCopy m_CloudCopy;
    private string? m_HeldSave;
    private int m_Saves;

    public event Action<object>? OnPlayFabLoginSuccessful;

    /// <summary>Offers the cloud copy of the profile, and whether it is marked to override the local one.</summary>
    public event Action<string, bool>? OnLoadData;

    private enum ECloudCopy
    {
        Unseen,
        Loading,
        Seen,
    }

    /// <summary>The back-end's id of the player; empty until the login.</summary>
    public string Id { get; set; } = "";

    /// <summary>The stamp of the last run that saved to the cloud, as it stood at this run's login.</summary>
    public string m_LastLogin { get; private set; } = NoStamp;

    private static BackendClient Backend => BackendClient.Current;

    private static bool IsFirstLogin => PersistentStorage.GetInt(KEY_FIRSTLOGIN, 1) == 1;

    public void Init(string loginIdOverride, string mpServer)
    {
        m_MultiplayerServer = "";
        m_CurrLogin = DateTimeOffset.UtcNow.ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        Login(loginIdOverride);
    }

    public void Login(string loginIdOverride)
    {
        M.Log(Channel, "Connecting to PlayFab...");
        Backend.LoginWithDevice(OnPlayfabLoginSuccessCallback, OnPlayfabLoginFailure);
    }

    public void SetMultiplayerServer(string server) => m_MultiplayerServer = server;

    /// <summary>Writes the cloud copy. Until the copy that is there has been seen, the save is held back: that one may be richer.</summary>
    public void SaveData(string jsonStr)
    {
        if (!Backend.IsLoggedIn)
        {
            M.Log(Channel, "Cannot save. Player is not logged in!");
            return;
        }

        if (m_CloudCopy != ECloudCopy.Seen)
        {
            M.Log(Channel, "Holding the save until the cloud copy has loaded.");
            m_HeldSave = jsonStr;
            if (m_CloudCopy == ECloudCopy.Unseen)
                LoadData(IsFirstLogin);
            return;
        }

        M.Log(Channel, "Save Data");
        m_Saves++;
        var data = new Dictionary<string, string>
        {
            [KEY_SAVE] = jsonStr,
            [KEY_OVERRIDE] = "false",
            [KEY_LOGINDATE] = m_CurrLogin,
            [KEY_PHOTON_SERVER] = m_MultiplayerServer,
        };
        Backend.WriteUserData(data, () => PersistentStorage.SetString(KEY_LOGINDATE, m_CurrLogin), OnSaveError);
    }

    public void LoadData(bool overrideData)
    {
        M.Log(Channel, $"LoadData. Override data: {overrideData}");
        if (!Backend.IsLoggedIn)
        {
            M.LogWarning(Channel, "player is not logged in!");
            return;
        }

        m_OverrideData = overrideData;
        m_CloudCopy = ECloudCopy.Loading;
        var request = new ReadUserDataRequest([KEY_SAVE, KEY_OVERRIDE, KEY_DISPLAYNAME, KEY_LOGINDATE]);
        Backend.ReadUserData(request, _GetSaveDataResponse, _GetSaveDataError);
        M.Log(Channel, $"LoadData. Get user data: {request}");
    }

    public void LoadTitleData()
    {
        M.Log(Channel, "LoadTitleData");
        if (Backend.IsLoggedIn)
            Backend.ReadTitleData(null, _OnTitleDataReceiveError);
    }

    public void LinkWithFacebook(string token)
    {
        M.Log(Channel, "Linking a social account.");
        m_FBToken = token;
        Backend.LinkSocialAccount(token, _OnFBLinkFailure);
    }

    public void LoginWithFacebook(string token, Action<LoginResult> callback)
    {
        M.Log(Channel, "Logging in with a social account.");
        m_FBToken = token;

        // This may be another account, with a cloud copy of its own.
        m_CloudCopy = ECloudCopy.Unseen;
        Backend.LoginWithSocialToken(token, callback, OnPlayfabLoginFailure);
    }

    /// <summary>This build has no store account to log in with.</summary>
    public void LoginPlayFabWithSteam() { }

    public void OnPlayfabSteamLoginSuccess(LoginResult result)
    {
        M.Log(LoginChannel, "STEAM Login Successful");
        OnPlayfabLoginSuccessCallback(result);
    }

    private void OnPlayfabLoginSuccessCallback(LoginResult result)
    {
        M.Log(LoginChannel, "Login Successful");
        OnPlayFabLoginSuccessful?.Invoke(true);
        Id = result.PlayerId;
        m_LastLogin = PersistentStorage.GetString(KEY_LOGINDATE, NoStamp);
        LoadTitleData();
        LoadData(IsFirstLogin);
    }

    private void _GetSaveDataResponse(KeyValues answer)
    {
        M.Log(Channel, "_GetSaveDataResponse.");
        foreach ((var key, var value) in answer.Data)
            M.Log(Channel, $"{key} # {value}");

        var overrideData = m_OverrideData || answer.Data.GetValueOrDefault(KEY_OVERRIDE) == "true";
        Log.Info($"m_OverrideData: {overrideData}");
        PersistentStorage.SetInt(KEY_FIRSTLOGIN, 0);
        var heldSave = m_HeldSave;
        (m_CloudCopy, m_HeldSave, m_OverrideData) = (ECloudCopy.Seen, null, false);

        // Only the listener can tell which profile is richer. One that takes the copy, as it must when told to override, saves the
        // merged profile, which the held save must not overwrite; otherwise the held save is local progress that the cloud lacks.
        var savesBefore = m_Saves;
        var copy = answer.Data.GetValueOrDefault(KEY_SAVE);
        if (copy is not null)
            OnLoadData?.Invoke(copy, overrideData);
        if (heldSave is not null && (copy is null || !overrideData) && m_Saves == savesBefore)
            SaveData(heldSave);
    }

    private void _GetSaveDataError(BackendError error)
    {
        M.Log(Channel, "_GetSaveDataErrResponse");
        m_OverrideData = false;
        m_CloudCopy = ECloudCopy.Unseen;
        _DefaultErrorResponse(error);
    }

    private void _OnFBLinkFailure(BackendError error)
    {
        M.Log(Channel, $"_OnFBLinkFailure {error.Message} {error.Code}");
        if (error.Code is EBackendError.AccountAlreadyLinked or EBackendError.LinkedAccountAlreadyClaimed)
            LoginWithFacebook(m_FBToken, _OnFBLogin);
    }

    private void _OnFBLogin(LoginResult result) => OnPlayFabLoginSuccessful?.Invoke(result);

    private static void OnPlayfabLoginFailure(BackendError error)
    {
        M.LogWarning(LoginChannel, "Login failed");
        M.LogWarning(LoginChannel, "Extra debug information : ");
        M.LogWarning(LoginChannel, error.ToString());
    }

    private static void OnSaveError(BackendError error)
    {
        Log.Warning(error.Code.ToString());
        Log.Warning(error.Message);
        Log.Warning(error.Details);
    }

    private static void _OnTitleDataReceiveError(BackendError error)
    {
        M.Log(Channel, "_OnTitleDataReceiveError");
        M.Log(Channel, error.ToString());
    }

    private static void _DefaultErrorResponse(BackendError error)
    {
        M.Log(Channel, "_DefaultErrResponse");
        M.Log(Channel, error.ToString());
    }
}
