/*
 * Sends bug reports through real mail handlers to a loopback web server and checks the requests,
 * the log and the completion callback. Configure writes sender, host and key into the test host's
 * settings, from which MailHandler.FromSettings builds the handler, and Complete then drives the
 * sending routine until its callback fires. The last tests cover the stored recipient list and the
 * address check, which need no mail to be sent.
 */
using System.Collections.Concurrent;
using System.Text;
using Orl.Debugging;
using Orl.Utils;
using Session = Orl.Debugging.Utils;

namespace Norvane.Tests;

public sealed class BugReportTests : IDisposable
{
    private const string Key = "secret-key";

    private readonly LoopbackWeb m_Web = new();
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose()
    {
        m_Host.Dispose();
        m_Web.Dispose();
    }

    [Theory]
    [InlineData("BREVO", "/v3/smtp/email", "api-key", Key, """
        {"sender":{"name":"game@x.org","email":"game@x.org"},"replyTo":{"email":"game@x.org"},"to":[{"email":"b@x.org"},
        {"email":"a@x.org"}],"htmlContent":"Text","subject":"Subject","attachment":[{"content":"e30=","name":"game.json.txt"}]}
        """)]
    [InlineData("SENDGRID", "/v3/mail/send", "Authorization", $"Bearer {Key}", """
        {"from":{"email":"game@x.org"},"personalizations":[{"to":[{"email":"b@x.org"},{"email":"a@x.org"}],"subject":"Subject"}],
        "content":[{"type":"text/plain","value":"Text"}],"attachments":[{"content":"e30=","filename":"game.json"}]}
        """)]
    public void Each_service_gets_its_own_request_and_the_log_gets_sizes_only(
        string service, string path, string header, string value, string body)
    {
        ConcurrentQueue<string?> credentials = [];
        // Task.Run moves the handler off the server's own thread, which is why the header goes
        // into a concurrent queue.
        m_Web.Serve(path, context => Task.Run(() => credentials.Enqueue(context.Request.Headers[header])));
        Session.WriteFileContents("run", "game.json", "{}", EDebugFileTypes.GameData);
        // No file "gone.txt" was written, so the expected bodies list the game file alone: a
        // missing attachment is dropped and the mail still goes out.
        string[] files = ["gone.txt", Session.GetFilePath("run", "game.json")];
        var mailer = Configure(service, m_Web.Address);

        Complete(done => mailer.SendMail(["b@x.org", "a@x.org"], "Subject", "Text", files, done));
        Complete(done => mailer.SendMail(["a@x.org"], "Subject", "Text", ["gone.txt"], done));

        Assert.Equal([value, value], credentials);
        // The expected JSON is wrapped over several lines in the attributes, so its line breaks
        // are removed before the exact comparison.
        Assert.Equal(body.ReplaceLineEndings(""), Encoding.UTF8.GetString(m_Web.Requests.First().Body));
        // The second mail names only the missing file, which leaves its last property null instead
        // of an empty list.
        Assert.EndsWith("\":null}", Encoding.UTF8.GetString(m_Web.Requests.Last().Body));
        Assert.All([Key, "x.org", "e30="], secret => Assert.False(m_Host.Logged(secret)));
    }

    /// <summary>
    /// A null host selects the loopback server, which has no route here and so answers 404. The
    /// third key starts with an unclosed quote, which makes the header value malformed.
    /// </summary>
    [Theory]
    [InlineData(null, "request error: HTTP 404")]
    [InlineData("http://mail.invalid", "must be reached by HTTPS")]
    [InlineData(null, "header 'Authorization' is malformed", $"\"{Key}")]
    public void A_failed_sending_is_logged_and_completes(string? host, string error, string key = Key)
    {
        m_Host.AllowError(error);
        DebugSystem.SetMailHandler(Configure("SENDGRID", host ?? m_Web.Address, key));

        Complete(done => DebugSystem.SendBugReport(["a@x.org"], "It sank", "", done));

        Assert.True(m_Host.Logged(error, LogLevel.Error));
        Assert.False(m_Host.Logged(Key));
    }

    [Fact]
    public void Without_settings_there_is_no_mailer_and_a_report_says_so_and_completes()
    {
        DebugSystem.SetMailHandler(MailHandler.FromSettings());

        Complete(done => DebugSystem.SendBugReport(["a@x.org"], "It sank", "", done));

        Assert.True(m_Host.Logged(DebugSystem.NoMailHandlerNotice, LogLevel.Warning));
    }

    [Fact]
    public void Recipients_are_checked_sorted_and_stored_once()
    {
        Preferences.SetString("orl_bugreport_recipients", "b@x.org");

        DebugSystem.AddBugReportRecipients(["b@x.org", "nobody", "a@x.org", "a@x.org"]);

        // The getter sorts, whereas the stored text keeps the order of arrival: b was there first
        // and a is appended once, while "nobody" is dropped.
        Assert.Equal(["a@x.org", "b@x.org"], DebugSystem.GetBugReportRecipients());
        Assert.Equal("b@x.org,a@x.org", Preferences.GetString("orl_bugreport_recipients"));
    }

    [Fact]
    public void Addresses_are_told_from_other_texts()
    {
        // Sixty one-letter labels end in a character that spoils the match, so a pattern that
        // backtracks over the labels would have a lot to retry before refusing.
        var nearMiss = $"a@{string.Join('.', Enumerable.Repeat('a', 60))}!";
        string[] valid = ["a@b.co", "First.Last+tag@mail.example.org.", "\"two words\"@x.org", "jörg@bücher.de", "a@1-2.x"];
        // The case with a trailing line feed matters because $ in a .NET pattern also matches just
        // before a final line feed.
        string[] invalid = ["", "a@b", ".a@b.co", "a..b@c.de", "a b@c.de", "a@-b.co", "a@b.c0", "a@b.co\n", nearMiss];

        Assert.All(valid, address => Assert.True(Session.IsValidEmailAddress(address)));
        Assert.All(invalid, address => Assert.False(Session.IsValidEmailAddress(address)));
    }

    private MailHandler Configure(string service, string host, string key = Key)
    {
        m_Host.Settings["MAIL_FROM_ADDRESS"] = "game@x.org";
        m_Host.Settings[$"{service}_API_HOST"] = host;
        m_Host.Settings[$"{service}_API_KEY"] = key;
        // The settings must be in place before this call, because the handler is null without
        // them.
        return MailHandler.FromSettings()!;
    }

    private void Complete(Func<Action, IEnumerator<Wait>> send)
    {
        // Only the callback sets this flag, so a routine that ends without calling it does not
        // satisfy the wait.
        var isDone = false;
        RoutineExecutor.Instance.StartRoutine(send(() => isDone = true));
        m_Host.Await(() => isDone);
    }
}
