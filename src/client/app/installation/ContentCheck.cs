namespace Norvane;

/// <summary>Compares the shipped content with what was packed, so that a gap in the game is explained before the player meets it.</summary>
public static class ContentCheck
{
    private const int NamesShown = 3;

    /// <summary>Reads in the background, and reports in a later frame.</summary>
    public static Task Start()
    {
        var engine = Engine.Current;
        return Task.Run(() =>
        {
            if (ContentLayout.FindDamaged(engine.ContentDirectory) is [_, ..] damaged)
                engine.Post(() => Report(damaged));
        });
    }

    private static void Report(string[] damaged)
    {
        var names = string.Join(", ", damaged.Take(NamesShown)) + (damaged.Length > NamesShown ? $" (+{damaged.Length - NamesShown})" : "");
        var line = $"Files in {Engine.Current.ContentDirectory} are damaged or missing: {names}. "
            + "Install the game again; your profile is safe.";
        Log.Error(line);
        Notices.Post(ENotice.ContentDamaged, names, line);
    }
}
