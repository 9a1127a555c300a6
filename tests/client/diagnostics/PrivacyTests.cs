/*
 * Plays one debug session from the first launch through the age gate and the terms to a match and
 * a bug report, then searches all of that session's files for secrets. Each stage waits for the
 * screen or connection that the next command acts on, so the order cannot be changed.
 */
using Norvane.UI.MenuSystem;
using Orl.Debugging;
using Orl.GDPR;
using Session = Orl.Debugging.Utils;

namespace Norvane.Tests;

public sealed class PrivacyTests
{
    private const string MailKey = "key-of-the-mail-service";
    private const string Recipient = "someone@x.org";

    [Fact]
    public void A_session_from_first_launch_to_a_bug_report_holds_no_secret()
    {
        // Disposal runs in reverse order of declaration, so the web server outlives the host that
        // mails to it.
        using var web = new LoopbackWeb();
        using var server = new TestServer();
        using var host = server.Add(new TestHost());
        (host.Settings["BREVO_API_HOST"], host.Settings["BREVO_API_KEY"]) = (web.Address, MailKey);
        web.Serve("/v3/smtp/email", _ => Task.CompletedTask);

        host.Launch(new LaunchOptions { Debug = true });
        server.RunUntil(() => AgeGatePopup.Instance is not null);
        ProboCommands.PassAgeGate();
        host.Await(() => TermsAndPrivacyPolicyPopup.Instance is not null);
        ProboCommands.PassTermsAndPrivacyPolicy();
        server.RunUntil(() => MenuManager.Existing?.GetTopMenu() is MainMenu && ConnectionManager.Instance.connected);
        AppController.Instance.User.Save(doOnlineSave: true);
        server.Run(1);
        new ScreenMatch().Start(host).AwaitMove();
        ProboCommands.GatherDiagnosticsFiles(bool.TrueString);

        DebugSystem.AddBugReportRecipient(Recipient);
        Array.ForEach(["DebugButton", "ReportButton", Recipient, "Send"], host.Click);
        host.Await(() => host.Engine.Root.FindFirst<DebugSettings>() is null);

        var session = string.Concat(Session.GetFiles(DebugSystem.SessionId, fullPath: true).Select(File.ReadAllText));
        Assert.Single(web.Requests);
        // This shows that requests were logged at all. Without it, the absence checks below would
        // also pass on an empty log.
        Assert.Contains("sending reques", session);
        Assert.All([Preferences.GetString("device_id"), MailKey, Recipient, "dob="], secret => Assert.DoesNotContain(secret, session));
    }
}
