namespace Norvane.Data;

/// <summary>A match cannot be built: its game data is missing or damaged, or a fleet does not fit.</summary>
public sealed class MatchSetupException(string message) : Exception(message);
