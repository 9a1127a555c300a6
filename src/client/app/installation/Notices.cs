using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>Something about this installation that a player has to know. Each is the term "Notice/" and its name.</summary>
public enum ENotice
{
    SaveDamaged,
    SaveUnreadable,
    SaveUnwritable,
    ContentDamaged,
    MatchDataDamaged,
    ServerBlocked,
    ExtraProfile,
}

/// <summary>Keeps notices until the main menu can show them, since most players never see the console.</summary>
public static class Notices
{
    private static Queue<Notice> Waiting => Engine.Local<Queue<Notice>>();

    public static bool AreWaiting => Waiting.Count > 0;

    /// <param name="kind">What happened.</param>
    /// <param name="subject">The file, folder or address that it happened to.</param>
    /// <param name="untranslated">Stands in when the texts themselves are lost.</param>
    public static void Post(ENotice kind, string subject = "", string? untranslated = null) =>
        Waiting.Enqueue(new Notice(kind, subject, untranslated ?? $"{kind}: {subject}"));

    public static void ShowNext()
    {
        var notice = Waiting.Dequeue();

        // A damaged table may hold any braces, which formatting would throw on.
        InfoPopup.ShowPopup("", Localization.TryGet($"Notice/{notice.Kind}", out var text)
            ? text.Replace("{0}", Label.Escape(notice.Subject))
            : Label.Escape(notice.Untranslated));
    }

    private sealed record Notice(ENotice Kind, string Subject, string Untranslated);
}
