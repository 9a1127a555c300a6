using System.Text.RegularExpressions;

namespace Orl.Debugging;

// The check of a recipient's address.
public static partial class Utils
{
    private const string Wide = @"\u00A0-\uD7FF\uF900-\uFDCF\uFDF0-\uFFEF";
    private const string Letter = $"[a-zA-Z{Wide}]";
    private const string LetterOrDigit = $"[a-zA-Z0-9{Wide}]";
    private const string LabelInside = $"[a-zA-Z0-9._~{Wide}-]*";
    private const string Atom = $"[a-zA-Z0-9!#$%&'*+/=?^_`{{|}}~{Wide}-]+";
    private const string FoldedSpace = @"(([ \t]*\r\n)?[ \t]+)?";
    private const string QuotedCharacter = $@"([\x01-\x08\x0B\x0C\x0E-\x1F\x21\x23-\x5B\x5D-\x7F{Wide}]|\\[\x01-\x09\x0B-\x7F{Wide}])";
    private const string LocalPart = $"""({Atom}(\.{Atom})*|"({FoldedSpace}{QuotedCharacter})*{FoldedSpace}")""";
    private const string Domain = $@"({LetterOrDigit}({LabelInside}{LetterOrDigit})?\.)+{Letter}({LabelInside}{Letter})?\.?";

    public static bool IsValidEmailAddress(string address) => EmailAddress.IsMatch(address);

    // Labels may hold dots, so a backtracking match of a long near miss would take for ever.
    private static Regex EmailAddress { get; } =
        new($@"\A{LocalPart}@{Domain}\z", RegexOptions.NonBacktracking | RegexOptions.ExplicitCapture);
}
