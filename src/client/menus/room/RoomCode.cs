namespace Norvane.UI.MenuSystem;

/// <summary>The four digits that name a private room.</summary>
public static class RoomCode
{
    public const int Length = 4;

    /// <summary>How many codes a host tries, should each be taken already.</summary>
    public const int Attempts = 5;

    private const int Lowest = 1000;
    private const int Highest = 9999;

    public static string Draw() => Engine.Current.Random.Range(Lowest, Highest + 1).ToString();

    /// <summary>A box that takes a code and nothing else.</summary>
    public static TextField Field()
    {
        var field = Kit.TextField(size: 64, align: TextAlign.Center).Named("CodeField").Sized(458, 104);
        field.CharacterLimit = Length;
        field.Accepts = char.IsAsciiDigit;
        return field;
    }
}
