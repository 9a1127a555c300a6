namespace Keel;

/// <summary>Hears its node gain and lose the selection.</summary>
public interface ISelectHandler
{
    void OnSelected();

    void OnDeselected();
}

/// <summary>Takes the confirm key while its node is selected.</summary>
public interface ISubmitHandler
{
    /// <summary>Whether the handler wants the key now. If it does not, the press is left to whatever else reads it.</summary>
    bool CanSubmit => true;

    void OnSubmit();
}
