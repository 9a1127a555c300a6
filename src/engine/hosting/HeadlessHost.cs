namespace Keel;

/// <summary>A host with no window, which only remembers what it is asked.</summary>
public sealed class HeadlessHost : IHost
{
    public string Clipboard { get; set; } = "";

    public bool PointerVisible { get; set; } = true;

    public DisplayMode DisplayMode { get; set; } = new(new Resolution(1920, 1080), FullScreen: false);

    public IReadOnlyList<Resolution> Resolutions { get; } = [new(1280, 720), new(1600, 900), new(1920, 1080), new(2560, 1440)];

    public List<string> OpenedAddresses { get; } = [];

    public void OpenAddress(string address) => OpenedAddresses.Add(address);
}
