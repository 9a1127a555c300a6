namespace Keel;

/// <summary>A button of the mouse.</summary>
public enum PointerButton
{
    Primary,
    Secondary,
    Middle,
}
