namespace Orl.Debugging;

/// <summary>The sort orders of the debugging overlays: above every screen and popup, and below an open dropdown.</summary>
public static class DebugLayers
{
    public const int Buttons = 800;
    public const int Log = 810;
    public const int Settings = 820;
}
