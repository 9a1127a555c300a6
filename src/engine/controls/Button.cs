namespace Keel;

/// <summary>A control that does something when it is clicked or submitted.</summary>
public class Button : Selectable, ISubmitHandler
{
    public Button(Action? clicked = null) => Clicked = clicked;

    public event Action? Clicked;

    /// <summary>Raised before <see cref="Clicked"/>, for what belongs to the button's look and sound and outlives its listeners.</summary>
    public event Action? Activated;

    public void RemoveAllListeners() => Clicked = null;

    /// <summary>Does what a click does, if the button answers now.</summary>
    public void Press() => OnSubmit();

    protected override void OnClick()
    {
        Activated?.Invoke();
        Clicked?.Invoke();
    }
}
