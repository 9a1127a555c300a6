namespace Norvane.UI;

/// <summary>A control whose look follows a set of state flags.</summary>
public interface IControlState
{
    void SetFlag(int value);

    void UnsetFlag(int value);
}

/// <summary>An entry of a picker.</summary>
public interface IScrollItem : IControlState
{
    void SetSelected(bool state);

    void SetLocked(bool state);
}
