namespace Orl.Input;

/// <summary>Something that can hide the frame around the focused control.</summary>
public interface ICursorSuppressor
{
    bool CanShowCursor();
}
