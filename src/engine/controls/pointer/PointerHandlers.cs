namespace Keel;

/// <summary>Hears the pointer arrive on and leave its node, or any target below it.</summary>
public interface IHoverHandler
{
    void OnPointerEnter();

    void OnPointerExit();
}

/// <summary>Takes presses of the primary button. Only the nearest node with such a handler, from the target upwards, hears them.</summary>
public interface IPressHandler
{
    void OnPointerDown(Vector2 position);

    /// <summary>The press is over. It was a click if it ended on the node where it began, and no other node took it for a drag.</summary>
    void OnPointerUp(bool clicked);
}

/// <summary>Takes a press that has moved far enough to be a drag.</summary>
public interface IDragHandler
{
    void OnDragBegin(Vector2 position);

    void OnDrag(Vector2 position);

    void OnDragEnd();
}

/// <summary>Takes turns of the wheel.</summary>
public interface IWheelHandler
{
    void OnWheel(Vector2 notches);
}
