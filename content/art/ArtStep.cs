namespace Norvane.Content.Art;

/// <summary>A drawn picture and where it is packed. The path has no extension.</summary>
internal sealed record Artwork(string Collection, string Path, Svg Picture);

/// <summary>A step that draws a family of pictures.</summary>
internal abstract class ArtStep : IContentStep
{
    public virtual IReadOnlyList<string> Sources => ["content/art"];

    public void Run(Pack pack)
    {
        foreach (var artwork in Draw(pack))
            pack.Write(artwork.Collection, $"{artwork.Path}.svg", artwork.Picture.ToString());
    }

    protected abstract IEnumerable<Artwork> Draw(Pack pack);
}
