/*
 * Runs the game's cloud profile client against a test server and checks when the stored copy is
 * offered, when a save is held back, and what ends up stored. Each test launches a client, then
 * steps the server to let login, load and writes go through. StoreCopy fills the account from a
 * client of its own beforehand, and ReadCopy looks at the result. The device id is shared by the
 * clients of one test, so they reach the same account.
 */
using Norvane.Protocol;
using Orl.Network;
using Orl.Network.Backend;
using Orl.Playfab;
using Orl.Storage;

namespace Norvane.Tests.Online;

/// <summary>The cloud copy of the profile, on the real server.</summary>
public sealed class CloudProfileTests : IDisposable
{
    /// <summary>The save file's mark of a device that has loaded the cloud copy once; a new name would take every player for new.</summary>
    private const string FirstLoginKey = "first_login";

    private readonly TestServer m_Server = new();
    /// <summary>
    /// Fresh for each test but kept across launches, so a copy stored by one client is found by the
    /// next.
    /// </summary>
    private readonly string m_DeviceId = Secrets.New();
    /// <summary>
    /// Records what OnLoadData hands out, in order, so that a missing or repeated offer fails the
    /// comparison.
    /// </summary>
    private readonly List<(string Json, bool Override)> m_Offers = [];

    private static PlayFabController Cloud => PlayFabController.Instance;

    public void Dispose() => m_Server.Dispose();

    [Theory]
    [InlineData(true, "false", true)]
    [InlineData(false, "false", false)]
    [InlineData(false, "true", true)]
    [InlineData(false, "TRUE", false)]
    public void TheCopyIsOfferedWithOverrideOnAFirstLoginOrWhenMarked(bool firstLogin, string mark, bool overrides)
    {
        // Has to come before Launch, because it runs and disposes a client of its own.
        StoreCopy("rich", mark);
        using var host = Launch();
        // Set between the launch and the first step, as the load during the steps reads it and
        // clears it. A first login overrides whatever the mark says; otherwise only the exact
        // lower-case "true" does.
        PersistentStorage.SetInt(FirstLoginKey, firstLogin ? 1 : 0);
        m_Server.Step(2);

        Assert.Equal([("rich", overrides)], m_Offers);
        // The default of 1 makes a missing key fail, so a 0 shows that the flag was really
        // written.
        Assert.Equal(0, PersistentStorage.GetInt(FirstLoginKey, 1));
        Assert.NotEmpty(Cloud.Id);
        Assert.False(host.Logged(m_DeviceId));
    }

    [Fact]
    public void AfterAFailedLoadASaveWaitsAndNeverOverwritesTheUnseenCopy()
    {
        StoreCopy("rich", "false");
        using var host = Launch();
        m_Server.Settle();
        // With no server address the load fails, and the first-login flag must stay set so that
        // the next load still counts as the first.
        host.Settings[ServerAddress.Setting] = "";
        m_Server.Step(2);
        Assert.True(host.Logged("_GetSaveDataErrResponse"));
        Assert.Equal(1, PersistentStorage.GetInt(FirstLoginKey, 1));

        host.Settings[ServerAddress.Setting] = m_Server.Url;
        // The save must cause the load to be tried again instead of being written. The stored copy
        // is then offered with override, and "poor" never replaces it.
        Cloud.SaveData("poor");
        m_Server.Step(2);
        Assert.Equal([("rich", true)], m_Offers);
        Assert.Equal("rich", ReadCopy());
    }

    [Theory]
    [InlineData(false, "progress")]
    [InlineData(true, "rich, merged")]
    public void ASaveHeldUntilTheCopyLoadsIsSentUnlessTheMergeSavedAnother(bool mergeTakesCopy, string stored)
    {
        StoreCopy("rich", "false");
        using var host = Launch();
        PersistentStorage.SetInt(FirstLoginKey, 0);
        // Subscribed after the recorder from Launch. Saving inside the load event stands for a
        // merge, and its result must win over the save that was already waiting.
        if (mergeTakesCopy)
            Cloud.OnLoadData += (json, _) => Cloud.SaveData($"{json}, merged");
        // One step is enough to log in but not to load, so the save below arrives in between and
        // is held.
        m_Server.Step();
        Cloud.SaveData("progress");
        m_Server.Step(2);

        Assert.Equal([("rich", false)], m_Offers);
        Assert.Equal(stored, ReadCopy());
    }

    [Fact]
    public void SavesNeedALoginKeepTheirOrderAndOutliveTheSession()
    {
        using var host = Launch();
        // No step has been made, so there is no login yet and the save is refused with a log
        // entry, not kept for later.
        Cloud.SaveData("too early");
        Assert.True(host.Logged("Cannot save. Player is not logged in!"));

        m_Server.Step();
        Cloud.SaveData("held");
        m_Server.Step(2);
        Assert.Equal("held", ReadCopy());

        // Two days outlast the session, so the saves that follow also need a new login. They must
        // still arrive in order, with the tenth left as the stored one.
        m_Server.Skip(TimeSpan.FromDays(2));
        for (var i = 1; i <= 10; i++)
            Cloud.SaveData($"save {i}");
        Assert.Equal("save 10", ReadCopy());
        Assert.True(long.Parse(PersistentStorage.GetString(PlayFabController.KEY_LOGINDATE)) > 0);
    }

    [Fact]
    public void ASocialTokenGetsAClearErrorAndIsNotLogged()
    {
        using var host = Launch();
        m_Server.Step(2);
        // The token is a recognisable phrase, so a search of the log can show that no part of it
        // was written there.
        Cloud.LinkWithFacebook("open sesame");
        m_Server.Step();

        Assert.True(host.Logged("SocialLoginNotConfigured"));
        Assert.False(host.Logged("sesame"));
    }

    private TestHost Launch()
    {
        var host = m_Server.Add(new TestHost().WithFoundation());
        // The device id must be set before Init, and the recorder is attached before any step so
        // that the first load is not missed.
        Preferences.SetString("device_id", m_DeviceId);
        Cloud.Init("", "");
        Cloud.OnLoadData += (json, overrides) => m_Offers.Add((json, overrides));
        return host;
    }

    private void StoreCopy(string json, string mark)
    {
        // Disposed on return, which ends this client before the test launches the next one.
        using var host = Launch();
        m_Server.Step(2);
        // The two steps before this log the client in, and the step after it delivers the write.
        // The mark is stored as text beside the save.
        BackendClient.Current.WriteUserData(new() { ["user_save"] = json, ["override"] = mark }, () => { }, Fail);
        m_Server.Step();
    }

    private string? ReadCopy()
    {
        string? copy = null;
        // The callback runs during the step below, so the copy stays null if no answer arrives.
        BackendClient.Current.ReadUserData(new(["user_save"]), answer => copy = answer.Data["user_save"], Fail);
        m_Server.Step();
        return copy;
    }

    /// <summary>
    /// Turns a backend error into a test failure, which would otherwise show up only as a missing
    /// value.
    /// </summary>
    private static void Fail(BackendError error) => Assert.Fail(error.ToString());
}
