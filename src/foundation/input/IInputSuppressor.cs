namespace Orl.Input;

/// <summary>Something that can hold all input actions back, as a transition between screens does.</summary>
public interface IInputSuppressor
{
    bool CanEnableInput();
}
