using System.Globalization;

namespace Keel;

/// <summary>A text with a caret and a selection, and the edits that keys make to them.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays put; it equals the caret when nothing is selected.</summary>
    public int Mark { get; private set; }

    public int SelectionStart => Math.Min(Caret, Mark);

    public int SelectionEnd => Math.Max(Caret, Mark);

    public string Selection => Text[SelectionStart..SelectionEnd];

    private int Previous => Caret == 0 ? 0 : StringInfo.ParseCombiningCharacters(Text[..Caret])[^1];

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void Reset(string text)
    {
        Text = text;
        MoveTo(text.Length);
    }

    public void MoveTo(int index, bool selecting = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        Mark = selecting ? Mark : Caret;
    }

    public void MoveLeft(bool selecting) => MoveTo(selecting || Caret == Mark ? Previous : SelectionStart, selecting);

    public void MoveRight(bool selecting) => MoveTo(selecting || Caret == Mark ? Next : SelectionEnd, selecting);

    public void SelectAll() => (Mark, Caret) = (0, Text.Length);

    /// <summary>
    /// Puts a text in place of the selection, or as much of it as keeps the whole within <paramref name="limit"/> (0: no limit).
    /// </summary>
    public void Insert(string text, int limit = 0)
    {
        var room = limit > 0 ? Math.Max(limit - Text.Length + Selection.Length, 0) : int.MaxValue;
        if (text.Length > room)
            text = text[..(char.IsLowSurrogate(text[room]) && room > 0 ? room - 1 : room)];

        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        MoveTo(start + text.Length);
    }

    /// <summary>Removes the selection, or else the character on one side of the caret.</summary>
    public void Erase(bool forwards)
    {
        if (Caret == Mark)
            MoveTo(forwards ? Next : Previous, selecting: true);
        Insert("");
    }
}
