/*
 * Runs beside the turn banner but waits for it: OnStart only resets the flag, and the banner calls
 * StartFlying once it has entered. From then on a private queue holds the flight, and OnUpdate,
 * OnEnd and IsFinished pass through to it. Until the banner calls, the queue is null and the step
 * reports itself unfinished unless it is skipped.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.UI;

namespace Norvane;

/// <summary>The turn's energy drops out of the turn banner and flies to the player's counter. A click skips it.</summary>
public sealed class FeedbackRewardEnergyTurn(Game game, GamePlayer player) : IFeedback
{
    private const float DropSeconds = 1;
    private const float FigureScale = 2;

    /// <summary>
    /// Read when the step is built, so the flight gets the energy of that moment, even if the
    /// player's energy changes before it starts.
    /// </summary>
    private readonly int m_PlayerEnergy = player.Energy;
    private FeedbackQueue? m_Queue;
    private bool m_Finished;

    public void OnStart() => m_Finished = false;

    public void StartFlying(FeedbackTurnBanner banner, float timeLeftShowing)
    {
        m_Queue = new FeedbackQueue();
        if (banner.startTurnBanner?.energyBonusImage.Node is not { } mark
            || game.PrepareEnergyCounter(player.playerId, refreshOpponents: true) is not { } counter)
        {
            return;
        }

        var layer = MatchStage.Overlay.Node;
        var figure = EnergyFigure.Create(layer).Saying($"+{ActionEndTurn.TurnEnergyReward}");
        var from = layer.ToLocal(mark.Position) - (mark.Size / 4);
        var to = from - new Vector2(0, mark.Size.Y);
        m_Queue.Add(
            new FeedbackWait(timeLeftShowing / 2),
            new FeedbackRewardAppear(figure, (from, to), scale: (FigureScale, FigureScale), alpha: (0, 1), DropSeconds),
            EnergyFigure.Collect(figure, to, counter, m_PlayerEnergy));
        m_Queue.OnStart();
    }

    public void OnUpdate()
    {
        m_Queue?.OnUpdate();
        // Once set, the flag stays set, so a skip seen in a single update is not lost in the next.
        m_Finished |= MatchStage.IsSkipping;
    }

    public void OnEnd() => m_Queue?.OnEnd();

    public bool IsFinished()
    {
        if (!m_Finished)
            return m_Queue?.IsFinished() == true;

        // A skipped flight may have cut the counter's pulse at its widest.
        if (game.BannerOf(player.playerId)?.energyLabel is { } counter)
            counter.Node.Scale = Vector2.One;
        return true;
    }
}
