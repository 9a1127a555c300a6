namespace Keel;

/// <summary>The way a picture appears as its fill amount grows. The turning ones start at twelve o'clock.</summary>
public enum FillMethod
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}
