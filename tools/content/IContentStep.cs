namespace Norvane.Content;

/// <summary>Turns one kind of source into packed files.</summary>
internal interface IContentStep
{
    /// <summary>The folders of the repository that decide the output. The step is skipped while none of their files change.</summary>
    IReadOnlyList<string> Sources { get; }

    void Run(Pack pack);
}
