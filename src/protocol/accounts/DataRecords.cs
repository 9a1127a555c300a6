namespace Norvane.Protocol;

/// <summary>Asks for some keys of the logged-in player's data.</summary>
public sealed record ReadUserDataRequest(string[] Keys)
{
    public override string ToString() => $"keys {string.Join(", ", Keys)}";
}

/// <summary>Texts by key: user data as it is read and written, and title data.</summary>
public sealed record KeyValues(IReadOnlyDictionary<string, string> Data);

/// <summary>The body of a request or an answer that has nothing to say.</summary>
public sealed record Empty;
