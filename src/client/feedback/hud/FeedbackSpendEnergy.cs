/*
 * Sets up two steps in its constructor: a pulse that changes the counter's text, and a red cost
 * figure that sinks and fades. Without a counter the list stays empty and counts as finished at
 * once.
 */
using Norvane.Data;
using Norvane.Feedback;
using Norvane.UI;

namespace Norvane;

/// <summary>The energy counter shrinks to its new value, and the cost sinks away from it in red.</summary>
public sealed class FeedbackSpendEnergy : FeedbackList
{
    private const float SinkSeconds = 0.75f;
    private const float CounterScale = 0.5f;
    private const float FigureScale = 2;

    private static readonly Color s_CostColour = Color.FromBytes(255, 131, 131, 0);

    public FeedbackSpendEnergy(Game game, string playerId, int playerEnergyBeforeSpending, int energySpent)
    {
        if (game.PrepareEnergyCounter(playerId) is not { } counter)
            return;

        var figure = EnergyFigure.Create(counter.Node).Tinted(s_CostColour).Saying($"-{energySpent}");
        var way = (Vector2.Zero, new Vector2(0, -counter.Node.Size.Y));
        var sink = new FeedbackRewardAppear(
            figure, way, scale: (FigureScale, FigureScale), alpha: (1, 0), SinkSeconds, transferOwnership: true, manualStart: true);
        // With 7 energy before and 3 spent, the counter turns to 4 and the figure says -3.
        var pulse = new FeedbackPulseLabel(counter, $"{playerEnergyBeforeSpending - energySpent}", EnergyFigure.PulseSeconds, CounterScale);
        // The figure is started manually, so it sinks only once the counter switches its text.
        pulse.OnSwitchText += sink.StartFlying;
        Add(pulse, sink);
    }
}
