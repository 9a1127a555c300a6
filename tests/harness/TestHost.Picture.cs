namespace Norvane.Harness;

// What a window would show.
public sealed partial class TestHost
{
    private Renderer? m_Renderer;

    /// <summary>The size of the imagined window, in pixels.</summary>
    public Resolution Resolution
    {
        get;
        set
        {
            field = value;
            Engine.SetViewport(value.Width, value.Height);
        }
    } = new(1920, 1080);

    public Renderer Renderer => m_Renderer ??= new Renderer(Engine);

    /// <returns>The picture as written, in PNG.</returns>
    public byte[] Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var png = Renderer.CapturePng(Resolution.Width, Resolution.Height);
        File.WriteAllBytes(path, png);
        FailOnErrors();
        return png;
    }
}
