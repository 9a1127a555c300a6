namespace Norvane.Content;

/// <summary>A source that the packer refuses.</summary>
public sealed class ContentException(string file, string reason) : Exception($"{file}: error: {reason}");
