namespace Orl.Input;

/// <summary>A screen that can take the focus: it names the input categories that it needs and the control to start on.</summary>
public interface IFocusSelector
{
    int[]? GetControllerMapCategory();

    Node? GetFocusObject();

    Node? GetLastSelectedObject();
}
