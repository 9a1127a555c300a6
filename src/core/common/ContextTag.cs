namespace Norvane;

/// <summary>The tags that the game holds asset collections under. A collection carries the tag of its latest load.</summary>
public static class ContextTag
{
    /// <summary>Released when the splash screen is hidden.</summary>
    public const string Splash = "splash";

    /// <summary>Released when a match starts.</summary>
    public const string Frontend = "frontend";

    /// <summary>Released on the way back to the main menu.</summary>
    public const string InGame = "ingame";

    /// <summary>Never released.</summary>
    public const string Permanent = "permanent";

    /// <summary>Never released; the browser build preloads everything under it.</summary>
    public const string Global = "global";

    /// <summary>Never released; for data that belongs to no screen.</summary>
    public const string None = "";
}
