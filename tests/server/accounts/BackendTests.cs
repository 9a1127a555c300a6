/*
 * Drives a running back-end through its HTTP routes and checks what it answers, what it stores and
 * what it refuses. Most tests start a TestServer with settings of their own and speak to it
 * through one BackendCaller per device, which has to log in before it can touch user data. The
 * social test also hosts a small verifier for the server to consult, and the last test runs the
 * server as a separate process, so that it can be ended in the middle of writes.
 */
using System.Net;
using System.Net.Http.Json;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Norvane.Protocol;

namespace Norvane.Server.Tests;

/// <summary>Accounts, cloud data and the age check, over HTTP.</summary>
public sealed class BackendTests
{
    [Fact]
    public async Task DataMergesByKeyAndOnlyItsOwnerReadsIt()
    {
        using var server = new TestServer(settings => settings.TitleData["motd"] = "Ahoy");
        using BackendCaller owner = new(server.Url), other = new(server.Url);
        var deviceId = Secrets.New();
        var first = await owner.Login(deviceId);
        await owner.Write("a", "1");
        await owner.Write("b'; DROP TABLE user_data; --", "2");
        await owner.Write("a", "3");

        var second = await owner.Login(deviceId);
        Assert.Equal((true, false, first.PlayerId), (first.NewlyCreated, second.NewlyCreated, second.PlayerId));
        // The later write to "a" replaced "1", the unknown key is left out instead of coming back
        // empty, and the key holding SQL is treated as plain text.
        Assert.Equal(["3", "2"], (await owner.Read("a", "missing", "b'; DROP TABLE user_data; --")).Values);
        Assert.Equal("Ahoy", (await owner.Ask<KeyValues>(Routes.TitleData, new Empty())).Data["motd"]);

        // At this point other has not logged in, so its calls carry no token.
        foreach (var route in new[] { Routes.ReadUserData, Routes.WriteUserData, Routes.TitleData, Routes.SocialLink })
            Assert.Equal(EBackendError.NotAuthenticated, await other.Refusal(route, new Empty()));
        await other.Login(Secrets.New());
        Assert.Empty(await other.Read("a"));

        // The server is stopped before its files are read. Finding the player id proves that this
        // search can see stored text, which gives the two absences below their meaning.
        server.Stop();
        var stored = string.Concat(Directory.GetFiles(server.DataDirectory).Select(File.ReadAllText));
        Assert.Contains(first.PlayerId, stored);
        Assert.DoesNotContain(deviceId, stored);
        Assert.DoesNotContain(first.SessionToken, stored);
    }

    [Fact]
    public async Task StoredDataAndNewAccountsAreBounded()
    {
        using var server = new TestServer(settings =>
            settings.Limits = new() { UserDataBytes = 1000, NewAccounts = new Server.Rate(1, 0) });
        using var caller = new BackendCaller(server.Url);
        // This refusal must not use up the one new account that the limit allows, or the login
        // after it would fail.
        Assert.Equal(EBackendError.InvalidRequest, await caller.Refusal(Routes.DeviceLogin, new DeviceLoginRequest("guessable")));
        await caller.Login(Secrets.New());
        Assert.Equal(EBackendError.TooManyRequests, await caller.Refusal(Routes.DeviceLogin, new DeviceLoginRequest(Secrets.New())));

        await caller.Write("a", new string('x', 600));
        // With 600 of 1000 bytes taken, another 600 would fit alone but brings the total to at
        // least 1200; 5000 is too much by itself.
        foreach (var size in new[] { 600, 5000 })
        {
            var more = BackendCaller.Data("b", new string('x', size));
            Assert.Equal(EBackendError.StorageLimitExceeded, await caller.Refusal(Routes.WriteUserData, more));
        }

        // A key must be neither empty nor longer than MaxNameLength, and reading keeps the same
        // rule as writing.
        foreach (var key in new[] { "", new string('k', RoomProtocol.MaxNameLength + 1) })
        {
            Assert.Equal(EBackendError.InvalidRequest, await caller.Refusal(Routes.WriteUserData, BackendCaller.Data(key, "1")));
            Assert.Equal(EBackendError.InvalidRequest, await caller.Refusal(Routes.ReadUserData, new ReadUserDataRequest([key])));
        }

        // No refused write left a "b" behind, and "a" survived them.
        Assert.Equal(["a"], (await caller.Read("a", "b")).Keys);
    }

    [Fact]
    public async Task DamagedBodiesGetAnErrorOfTheirOwn()
    {
        using var server = new TestServer();
        using var caller = new BackendCaller(server.Url);
        await caller.Login(Secrets.New());
        var mutator = new Mutator(seed: 2);
        (string Route, object Body)[] requests =
        [
            (Routes.DeviceLogin, new DeviceLoginRequest(Secrets.New())),
            (Routes.ReadUserData, new ReadUserDataRequest(["a", "b"])),
            (Routes.WriteUserData, BackendCaller.Data("a", "1")),
        ];

        // The requests take turns, so each of the three routes gets 500 damaged bodies.
        for (var i = 0; i < 1500; i++)
        {
            (var route, var body) = requests[i % requests.Length];
            using var damaged = new ByteArrayContent(mutator.Damage(JsonSerializer.SerializeToUtf8Bytes(body)));
            using var answer = await caller.Http.PostAsync(route, damaged);
            // Damage can leave a body that is still valid, so success is accepted as well as a
            // client error. A status of 500 or above fails the test.
            Assert.InRange((int)answer.StatusCode, 200, 499);
        }

        Assert.Empty(server.Warnings);
    }

    [Fact]
    public async Task SocialAccountsWorkThroughAConfiguredVerifier()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        await using var verifier = builder.Build();
        verifier.Urls.Add("http://127.0.0.1:0");
        verifier.MapPost("/", (SocialRequest asked) =>
            asked.Token == "good" ? Results.Ok(new SocialIdentity("ada")) : Results.Unauthorized());
        // Port 0 lets the system choose a free port. The real address stands in Urls only after
        // the start, so the server's settings are made below this line.
        await verifier.StartAsync();

        using var server = new TestServer(settings => settings.SocialVerifierUrl = new Uri(verifier.Urls.Single()));
        using BackendCaller owner = new(server.Url), other = new(server.Url);
        var login = await owner.Login(Secrets.New());
        await other.Login(Secrets.New());
        var good = new SocialRequest("good");

        Assert.Equal(EBackendError.InvalidSocialToken, await owner.Refusal(Routes.SocialLogin, new SocialRequest("forged")));
        await owner.Ask<Empty>(Routes.SocialLink, good);
        Assert.Equal(EBackendError.AccountAlreadyLinked, await owner.Refusal(Routes.SocialLink, good));
        Assert.Equal(EBackendError.LinkedAccountAlreadyClaimed, await other.Refusal(Routes.SocialLink, good));
        // The social identity decides the account: other is logged in as its own player, yet
        // receives the owner's player id.
        Assert.Equal(login.PlayerId, (await other.Ask<LoginResult>(Routes.SocialLogin, good)).PlayerId);
    }

    [Fact]
    public async Task TheAgeCheckAppliesTheConfiguredConsentAge()
    {
        using var server = new TestServer(settings => (settings.Country, settings.ConsentAge) = ("IE", 14));
        using var caller = new BackendCaller(server.Url);
        // Someone born on this date turns 14 today, the youngest age that no longer counts as a
        // minor here.
        var fourteen = DateTime.UtcNow.AddYears(-14);

        // Compared as raw text, which also pins the property names and their order.
        Assert.Equal(
            """{"country":"IE","consentAgeForCountry":14,"age":14,"isMinor":false}""",
            await caller.Http.GetStringAsync($"{Routes.ChildAge}?dob={fourteen:yyyy-M-d}"));
        // Born two days later, the person is still 13, even if midnight passes during the test.
        Assert.Equal(
            new AgeAnswer("IE", 14, 13, IsMinor: true),
            await caller.Http.GetFromJsonAsync<AgeAnswer>($"{Routes.ChildAge}?dob={fourteen.AddDays(2):yyyy-M-d}"));
        foreach (var query in new[] { "", "?dob=2001-2-30", "?dob=9999-1-1" })
            Assert.Equal(HttpStatusCode.BadRequest, (await caller.Http.GetAsync(Routes.ChildAge + query)).StatusCode);
    }

    [Fact]
    public async Task NoAcknowledgedProfileIsLostWhenTheServerIsKilled()
    {
        var data = Directory.CreateTempSubdirectory("norvane-server-");
        string[] devices = [.. Enumerable.Range(0, 4).Select(_ => Secrets.New())];
        // The highest number per device whose write was answered. It outlives each server, and
        // each writer changes only its own slot.
        var acknowledged = new int[devices.Length];

        for (var life = 0; life < 3; life++)
        {
            Task[] writers;
            using (var server = new ServerProcess(data.FullName, ("Limits:WebRequests:Burst", 1_000_000)))
            {
                // Every device has to pass the best earlier count by 10. From counts of 12, 10 and
                // 11 the goal is 22, so even the slowest device makes progress in each life.
                var goal = acknowledged.Max() + 10;
                writers = [.. devices.Select((_, device) => CheckThenWriteUntilKilled(server.Url, device))];
                // A writer that ends early has failed, and its count would never reach the goal,
                // so the wait stops for that too.
                while (acknowledged.Min() < goal && !writers.Any(writer => writer.IsCompleted))
                    await Task.Delay(5);
            }

            // Awaited only once the server is gone, because that is what ends the writers. A
            // failed assertion inside one surfaces here.
            await Task.WhenAll(writers);
        }

        data.Delete(recursive: true);

        async Task CheckThenWriteUntilKilled(string url, int device)
        {
            using var caller = new BackendCaller(url);
            await caller.Login(devices[device]);
            var stored = int.Parse((await caller.Read("user_save")).GetValueOrDefault("user_save", "0"));
            // The server may have stored a write and died before answering it, so one more than
            // acknowledged is allowed. After 12 acknowledged writes, 12 or 13 is right and 11
            // means a loss.
            Assert.InRange(stored, acknowledged[device], acknowledged[device] + 1);

            await Assert.ThrowsAnyAsync<HttpRequestException>(async () =>
            {
                for (var stars = stored + 1; ; stars++)
                {
                    // Padding makes each save 20,000 characters long. int.Parse ignores the
                    // trailing spaces when the next life reads it.
                    await caller.Write("user_save", $"{stars}".PadRight(20_000));
                    // Reached only after the server has answered, so a write cut short is not
                    // counted.
                    acknowledged[device] = stars;
                }
            });
        }
    }
}
