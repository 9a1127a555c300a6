/*
 * Starts the application in a TestHost and checks what its shared singletons do with a cloud save,
 * a stored consent, a display name and a lost server. Each test builds its own host and goes on to
 * the main scene before it reads AppController.Instance or ConnectionManager.Instance.
 */
using Newtonsoft.Json.Linq;
using Orl.Storage;

namespace Norvane.Tests;

public sealed class AppControllerTests
{
    [Theory]
    [InlineData(9, false, true, true)]
    [InlineData(5, false, false, false)]
    [InlineData(5, true, true, true)]
    [InlineData(2, true, false, true)]
    public void TheCloudCopyWinsWithMoreStarsOrWhenMarkedButNeverTakesStarsAway(int stars, bool marked, bool taken, bool reloaded)
    {
        using var host = new TestHost().WithMainScene();
        var app = AppController.Instance;
        app.User.stars = 5;
        var copy = JObject.Parse(app.User.GetSave());
        copy["m_Stars"] = copy["stars"] = stars;
        copy["DisplayName"] = "FromCloud";
        var reloads = 0;
        app.ReloadEvent += () => reloads++;

        // An empty object and a text cut short are refused even with the override on: the 99 must
        // not arrive, and neither load may raise ReloadEvent, which is counted over all three
        // loads.
        app.OnLoadDataFromPlayfab("{}", overrideData: true);
        app.OnLoadDataFromPlayfab("""{"stars":99,"DisplayName":""", overrideData: true);
        app.OnLoadDataFromPlayfab(copy.ToString(), marked);

        // The player starts with 5 stars, so a copy of 9 gives 9, while a marked copy of 2 brings
        // its name but leaves the 5.
        Assert.Equal((taken, Math.Max(5, stars), reloaded), (app.User.DisplayName == "FromCloud", app.User.stars, reloads == 1));
    }

    [Fact]
    public void TheAnalyticsSetUpReadsTheConsentStoredAsUserConsent()
    {
        using var host = new TestHost().WithMainScene();

        Assert.Equal((1, true), (PersistentStorage.GetInt("user_consent", 0), AppController.Instance.AnalyticsConsent));
    }

    [Theory]
    [InlineData("Ann Lee", "Ann", false)]
    [InlineData("", "", true)]
    public void TheUserParameterIsTheFirstWordOfTheDisplayNameAndAnEmptyNameIsAnError(string name, string first, bool complains)
    {
        using var host = new TestHost().WithMainScene();
        AppController.Instance.User.DisplayName = name;
        host.AllowError("Got null or empty string");
        var parameter = new LocalizationUtils.UsernameLocalizationParameter();

        Assert.Equal((first, null), (parameter.GetParameterValue("USER"), parameter.GetParameterValue("USERNAME")));
        Assert.Equal(complains, host.Logged("[Utils] Got null or empty string when trying to handle player name", LogLevel.Error));
    }

    [Fact]
    public void TheConnectionIsLostWithTheServerAndComesBackWithIt()
    {
        using var server = new TestServer();
        using var host = server.Add(new TestHost()).WithMainScene();
        host.Await(() => ConnectionManager.Instance.connected);

        server.Stop();
        // The loss is found by a check made by hand, but the return is just awaited, so the client
        // has to reconnect unaided.
        ConnectionManager.Instance.ManualConnectionCheck();
        host.Await(() => !ConnectionManager.Instance.connected);
        host.Run(1);

        server.Start();
        host.Await(() => ConnectionManager.Instance.connected);
    }
}
