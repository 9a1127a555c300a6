using Orl.Storage.Serializers;

namespace Orl.Debugging;

/// <summary>Sends a mail as one JSON request to a mail service. The log gets sizes only: no address, no content and no key.</summary>
/// <param name="apiHost">A host name, or an address with its scheme.</param>
/// <param name="path">Where on that host the service takes mails.</param>
public abstract class MailHandler(string apiHost, string path) : IMailHandler
{
    private static readonly TimeSpan s_Timeout = TimeSpan.FromMinutes(2);

    private string Channel => GetType().Name;

    /// <summary>The service whose host and key this installation's settings give, if there is one.</summary>
    public static MailHandler? FromSettings()
    {
        var from = Engine.Current.Setting("MAIL_FROM_ADDRESS");
        if (ServiceSettings("BREVO") is (not "" and var brevoHost, not "" and var brevoKey))
            return new BrevoMailHandler(new(from, brevoKey, brevoHost));

        return ServiceSettings("SENDGRID") is (not "" and var host, not "" and var key)
            ? new SendGridMailHandler(new(from, key, host))
            : null;

        static (string Host, string Key) ServiceSettings(string service) =>
            (Engine.Current.Setting($"{service}_API_HOST").Trim(), Engine.Current.Setting($"{service}_API_KEY").Trim());
    }

    public IEnumerator<Wait> SendMail(string[] recipients, string subject, string message, string[] files, Action? onFinished)
    {
        var address = (apiHost.Contains("://") ? apiHost.TrimEnd('/') : $"https://{apiHost}") + path;
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri is { Scheme: "https" } or { IsLoopback: true })
        {
            var attachments = _CreateAttachments(files);
            var body = new JsonSerializer<object>().Serialize(_CreateMailMessage(recipients, subject, message, attachments));
            M.Log(Channel, $"Sending: {body.Length} bytes, {recipients.Length} recipients, {attachments?.Length ?? 0} attachments");

            var request = new WebRequest(HttpMethod.Post, address, body, "application/json") { Timeout = s_Timeout };
            AddHeaders(request.Headers);
            request.Send();
            yield return Wait.Until(() => request.IsDone);
            if (!request.Succeeded)
                M.LogError(Channel, $"request error: {request.Error}");
        }
        else
        {
            M.LogError(Channel, "request error: the service's host must be reached by HTTPS");
        }

        onFinished?.Invoke();
    }

    protected static object[] _CreateRecipients(string[] recipients) => [.. recipients.Select(email => new { email })];

    /// <summary>The request's body, whose members are named and ordered as the service wants them.</summary>
    protected abstract object _CreateMailMessage(string[] recipients, string subject, string message, Attachment[]? attachments);

    protected abstract void AddHeaders(IDictionary<string, string> headers);

    /// <summary>None, rather than an empty list, when no file can be read.</summary>
    private Attachment[]? _CreateAttachments(string[] files)
    {
        List<Attachment> attachments = [];
        foreach (var file in files.Where(File.Exists))
        {
            try
            {
                attachments.Add(new Attachment(Path.GetFileName(file), Convert.ToBase64String(File.ReadAllBytes(file))));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                M.LogWarning(Channel, $"A file is left out: {failure.Message}");
            }
        }

        return attachments.Count > 0 ? [.. attachments] : null;
    }

    /// <summary>A file's name, and its bytes in Base64.</summary>
    protected readonly record struct Attachment(string Name, string Content);
}
