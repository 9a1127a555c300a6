using Newtonsoft.Json;
using Norvane.Protocol;
using Orl.Network;
using Orl.Storage;
using Orl.Utils;

namespace Norvane;

/// <summary>Asks the server whether someone born on a date is a minor, and remembers the last answer. It always calls back.</summary>
public sealed class SuperAwesome : Component
{
    public const string KEY_AGE_STATE = "superawesome_age_state";
    public const string KEY_COUNTRY = "superawesome_country";
    public const string KEY_CONSENT_AGE = "superawesome_consent_age";
    public const string KEY_AGE = "superawesome_age";
    public const string KEY_IS_MINOR = "superawesome_is_minor";

    private SuperAwesomeCallback? m_Callback;

    public delegate void SuperAwesomeCallback(EAgeState ageState, string country, int consentAgeForCountry, int age, bool isMinor);

    /// <summary>What is known of the player's age. Stored by name.</summary>
    public enum EAgeState
    {
        MINOR,
        ADULT,
        UNDEFINED,
    }

    public EAgeState PlayerAgeState { get; private set; } = EAgeState.UNDEFINED;

    public string Country { get; private set; } = "";

    public int ConsentAgeForCountry { get; private set; } = int.MaxValue;

    public int Age { get; private set; } = 1;

    public bool IsMinor { get; private set; } = true;

    /// <summary>Short, because a first run waits for it; but a QA run must not fail because its machine is busy.</summary>
    private static TimeSpan Patience => TimeSpan.FromSeconds(Launcher.Options.QaPlan is null ? 4 : 60);

    public void CheckBirthDate(int year, int month, int day, SuperAwesomeCallback callback)
    {
        m_Callback = m_Callback - callback + callback;
        Load();

        var today = Clock.Now;
        if (PlayerAgeState == EAgeState.ADULT || (PlayerAgeState == EAgeState.MINOR && today.Month != month && today.Day != day))
            Answer();
        else
            StartRoutine(Ask($"{ServerAddress.Of(Routes.ChildAge)}?dob={year}-{month}-{day}"));
    }

    private IEnumerator<Wait> Ask(string address)
    {
        var request = new WebRequest(HttpMethod.Get, address, body: [], contentType: "application/json") { Timeout = Patience };

        // Without the query, which is the date of birth: logs are mailed with bug reports.
        Log.Info($"SuperAwesome - SuperAwesome sending reques: {address.Split('?')[0]}");
        request.Send();
        yield return Wait.Until(() => request.IsDone);

        Log.Info($"SuperAwesome - SuperAwesome request response: {request.Text}");
        if ((request.Succeeded ? Accept(request.Text) : request.Error) is { } failure)
            Log.Error($"SuperAwesome - Error sending SuperAwesome request: {failure}");
        Answer();
    }

    /// <returns>What is wrong with the reply, if anything.</returns>
    private string? Accept(string json)
    {
        try
        {
            if (JsonConvert.DeserializeObject<AgeVerificationResponse>(json) is not { } reply)
                return "The reply is empty.";

            (Country, ConsentAgeForCountry, Age, IsMinor) = (reply.country ?? "", reply.consentAgeForCountry, reply.age, reply.isMinor);
            PlayerAgeState = IsMinor ? EAgeState.MINOR : EAgeState.ADULT;
            Save();
            return null;
        }
        catch (JsonException exception)
        {
            return exception.Message;
        }
    }

    private void Answer()
    {
        (var callback, m_Callback) = (m_Callback, null);
        callback?.Invoke(PlayerAgeState, Country, ConsentAgeForCountry, Age, IsMinor);
    }

    private void Load()
    {
        // A state that names no member, as one damaged in the store, is as good as none: the service is asked again.
        var stored = PersistentStorage.GetString(KEY_AGE_STATE, nameof(EAgeState.UNDEFINED));
        PlayerAgeState = EnumNames.TryParse(stored, out EAgeState state) ? state : EAgeState.UNDEFINED;
        Country = PersistentStorage.GetString(KEY_COUNTRY, "");
        ConsentAgeForCountry = PersistentStorage.GetInt(KEY_CONSENT_AGE, int.MaxValue);
        Age = PersistentStorage.GetInt(KEY_AGE, 1);
        IsMinor = PersistentStorage.GetInt(KEY_IS_MINOR, 1) == 1;
    }

    private void Save()
    {
        PersistentStorage.SetString(KEY_AGE_STATE, PlayerAgeState.ToString());
        PersistentStorage.SetString(KEY_COUNTRY, Country);
        PersistentStorage.SetInt(KEY_CONSENT_AGE, ConsentAgeForCountry);
        PersistentStorage.SetInt(KEY_AGE, Age);
        PersistentStorage.SetInt(KEY_IS_MINOR, IsMinor ? 1 : 0);
        PersistentStorage.Save();
    }

    private sealed record AgeVerificationResponse(string? country, int consentAgeForCountry, int age, bool isMinor);
}
