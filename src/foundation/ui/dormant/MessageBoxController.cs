namespace Orl.UI;

/// <summary>Shows one of the message boxes that it was given, by name.</summary>
public sealed class MessageBoxController : Singleton<MessageBoxController>
{
    public IReadOnlyList<Template<MessageBox>> MessageBoxes { get; init; } = [];

    /// <summary>The box now showing, to listen to; none when no template has the name.</summary>
    public MessageBox? ShowMessageBox(string name, string text, string title)
    {
        if (MessageBoxes.Select(template => template.Build()).FirstOrDefault(built => built.GetName() == name) is not { } box)
            return null;

        box.SetTitle(title);
        box.SetText(text);
        box.Named(nameof(MessageBox)).Under(Node).Show(true);
        return box;
    }

    public T? ShowMessageBox<T>(string name, string text, string title) where T : MessageBox => (T?)ShowMessageBox(name, text, title);
}
