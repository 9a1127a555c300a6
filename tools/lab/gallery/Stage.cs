using Norvane.Harness;

namespace Norvane.Lab.Gallery;

/// <summary>The engine that one gallery page is shown in, and its camera.</summary>
internal sealed class Stage(TestHost host, string folder, string page, Proofreader proofreader, Album? album)
{
    public TestHost Host => host;

    public Node Scene => host.Scene;

    public int PicturesTaken { get; private set; }

    /// <summary>Takes a picture now; a page with several tells them apart by <paramref name="moment"/>.</summary>
    public void Capture(string? moment = null) => Capture(moment, host);

    /// <summary>Takes a picture of another engine, for a page that shows several devices.</summary>
    public void Capture(string? moment, TestHost device)
    {
        var picture = moment is null ? page : $"{page}-{moment}";
        var png = device.Screenshot(Path.Combine(folder, $"{picture}.png"));
        album?.Keep(picture, png);
        proofreader.Read(picture, device.Engine);
        PicturesTaken++;
    }
}
