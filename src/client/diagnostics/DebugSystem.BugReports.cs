using System.Globalization;

namespace Orl.Debugging;

// Who gets bug reports, and what goes into one.
public sealed partial class DebugSystem
{
    public const string NoMailHandlerNotice = "Can't send bug report: no mail service is configured";

    private const string RecipientsKey = "orl_bugreport_recipients";

    private readonly SortedSet<string> m_BugReportRecipients = new(StringComparer.CurrentCulture);
    private IMailHandler? m_MailHandler;

    public static bool CanSendBugReports => Instance.m_MailHandler is not null;

    public static void SetMailHandler(IMailHandler? mailHandler) => Instance.m_MailHandler = mailHandler;

    public static string[] GetBugReportRecipients() => [.. Instance.m_BugReportRecipients];

    /// <summary>Remembers a valid address, for later runs too.</summary>
    public static void AddBugReportRecipient(string email)
    {
        if (Utils.IsValidEmailAddress(email) && Instance.m_BugReportRecipients.Add(email))
            Preferences.SetString(RecipientsKey, string.Join(',', StoredRecipients().Union([email])));
    }

    public static void AddBugReportRecipients(string[] emails) => Array.ForEach(emails, AddBugReportRecipient);

    /// <summary>Mails a report with the files of one session. It completes whether or not the mail went out; the log tells which.</summary>
    public static IEnumerator<Wait> SendBugReport(string[] recipients, string report, string sessionId, Action? onFinished)
    {
        if (Instance.m_MailHandler is not { } mailHandler)
        {
            M.LogWarning(Channel, NoMailHandlerNotice);
            onFinished?.Invoke();
            yield break;
        }

        var files = sessionId == "" ? [] : Utils.GetFiles(sessionId, fullPath: true);
        var message = string.Join(Environment.NewLine, report, "", PrintDeviceSpecs());
        yield return Wait.For(mailHandler.SendMail(recipients, $"{Utils.ProductName} bug report {sessionId}", message, files, onFinished));
    }

    /// <summary>The engine reports neither the graphics device nor a battery, so those read as unknown.</summary>
    public static string PrintDeviceSpecs() => $"""
        Keel version: {typeof(Engine).Assembly.GetName().Version}
        -------------------
        DEVICE SPECS:{" "}
        -------------------
        Device model: {System.Runtime.InteropServices.RuntimeInformation.OSDescription}
        Device name: {Environment.MachineName}
        Device Culture: {CultureInfo.CurrentCulture.Name}
        Device graphics: Unknown
        Battery status: Unknown
        Battery level: -1

        -------------------

        """.ReplaceLineEndings();

    private static string[] StoredRecipients() => Preferences.GetString(RecipientsKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
}
