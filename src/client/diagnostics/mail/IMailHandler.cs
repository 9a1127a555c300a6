namespace Orl.Debugging;

/// <summary>A way to send an e-mail with attachments.</summary>
public interface IMailHandler
{
    /// <summary>The caller runs the routine. <paramref name="onFinished"/> is called however the sending ends.</summary>
    IEnumerator<Wait> SendMail(string[] recipients, string subject, string message, string[] files, Action? onFinished);
}
