namespace Orl.Debugging;

/// <summary>Sends mails through the service that takes its key in an "api-key" header.</summary>
public sealed class BrevoMailHandler(BrevoMailHandler.SMailSettings settings) : MailHandler(settings.ApiHost, "/v3/smtp/email")
{
    protected override object _CreateMailMessage(string[] recipients, string subject, string message, Attachment[]? attachments) => new
    {
        sender = new { name = settings.FromAddress, email = settings.FromAddress },
        replyTo = new { email = settings.FromAddress },
        to = _CreateRecipients(recipients),
        htmlContent = message,
        subject,

        // The service refuses attachments that end in ".json".
        attachment = attachments?.Select(file => new { content = file.Content, name = file.Name.Replace(".json", ".json.txt") }),
    };

    protected override void AddHeaders(IDictionary<string, string> headers) => headers["api-key"] = settings.BrevoApiKey;

    /// <summary>The sender, and the way into the service.</summary>
    public readonly record struct SMailSettings(string FromAddress, string BrevoApiKey, string ApiHost)
    {
        // A record would print its key.
        public override string ToString() => ApiHost;
    }
}
