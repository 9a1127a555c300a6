namespace Orl.Debugging;

/// <summary>Sends mails through the service that takes its key as a bearer token.</summary>
public sealed class SendGridMailHandler(SendGridMailHandler.SMailSettings settings) : MailHandler(settings.ApiHost, "/v3/mail/send")
{
    protected override object _CreateMailMessage(string[] recipients, string subject, string message, Attachment[]? attachments) => new
    {
        from = new { email = settings.FromAddress },
        personalizations = new[] { new { to = _CreateRecipients(recipients), subject } },
        content = new[] { new { type = "text/plain", value = message } },
        attachments = attachments?.Select(file => new { content = file.Content, filename = file.Name }),
    };

    protected override void AddHeaders(IDictionary<string, string> headers)
    {
        headers["Authorization"] = $"Bearer {settings.SendGridApiKey}";
        headers["Accept"] = "application/json";
        headers["User-Agent"] = $"{Utils.ProductName}-mailer/1.0";
    }

    /// <summary>The sender, and the way into the service.</summary>
    public readonly record struct SMailSettings(string FromAddress, string SendGridApiKey, string ApiHost)
    {
        // A record would print its key.
        public override string ToString() => ApiHost;
    }
}
