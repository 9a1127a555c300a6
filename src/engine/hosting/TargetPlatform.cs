namespace Keel;

/// <summary>The kinds of device that a build can be made for. The numbers are stored in settings.</summary>
public enum TargetPlatform
{
    MacOS = 1,
    Windows = 2,
    WindowsEditor = 7,
    IOS = 8,
    Android = 11,
    Linux = 13,
    WebBrowser = 17,
    PS4 = 25,
    Switch = 32,
    XboxSeries = 36,
    XboxOne = 37,
    PS5 = 38,
}
