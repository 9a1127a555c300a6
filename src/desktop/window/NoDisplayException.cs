namespace Norvane.Desktop;

/// <summary>The system gives the game nothing to draw on.</summary>
public sealed class NoDisplayException(string? reason) : Exception(reason);
