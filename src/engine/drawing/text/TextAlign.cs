namespace Keel;

/// <summary>Where the lines of a label sit between its left and right edges.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Where the text of a label sits between its top and bottom edges.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
