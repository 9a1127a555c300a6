using Norvane.Data;
using Norvane.Feedback;

namespace Norvane;

/// <summary>Reserved for a ship that sinks on the board itself. It cannot be played.</summary>
public sealed class FeedbackSinkShip(Ship ship) : IFeedback
{
    public void OnStart() => throw Unplayable();

    public void OnUpdate() => throw Unplayable();

    public void OnEnd() => throw Unplayable();

    public bool IsFinished() => throw Unplayable();

    private NotImplementedException Unplayable() => new($"Sinking {ship.id} on the board is not implemented.");
}
