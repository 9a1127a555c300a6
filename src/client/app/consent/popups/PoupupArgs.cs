namespace Orl.GDPR;

/// <summary>What a consent popup says. An empty text hides its label.</summary>
public record PoupupArgs
{
    public string? Title { get; init; }

    public string? Body { get; init; }
}
