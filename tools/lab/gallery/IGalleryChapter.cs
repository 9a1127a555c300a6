namespace Norvane.Lab.Gallery;

/// <summary>A group of gallery pages. Every class of the lab that implements this is in the gallery.</summary>
internal interface IGalleryChapter
{
    IEnumerable<GalleryPage> Pages { get; }
}

/// <summary>One screen or visual piece, shown alone in a fresh engine.</summary>
/// <param name="Name">The picture's path within the gallery, such as "menus/main".</param>
/// <param name="Show">Builds what there is to see. If it takes no picture itself, one is taken when it returns.</param>
internal sealed record GalleryPage(string Name, Action<Stage> Show);
