namespace Keel;

/// <summary>What the game may ask of the system around it.</summary>
public interface IHost
{
    string Clipboard { get; set; }

    bool PointerVisible { get; set; }

    /// <summary>The window's size and whether it fills the display.</summary>
    DisplayMode DisplayMode { get; set; }

    /// <summary>The sizes that the display offers, smallest first, each once.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    /// <summary>Opens an address in the user's browser.</summary>
    void OpenAddress(string address);
}

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height);

/// <summary>How the game is shown on the display.</summary>
public readonly record struct DisplayMode(Resolution Resolution, bool FullScreen);
