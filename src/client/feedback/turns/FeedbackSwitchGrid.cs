using Norvane.Data;
using Norvane.Feedback;
using Norvane.View;

namespace Norvane;

/// <summary>Makes one player's sea the big board; with <paramref name="forceDefensive"/>, as its owner sees it.</summary>
public sealed class FeedbackSwitchGrid(Game? game, string defensivePlayerId, bool forceDefensive = false, bool mineTriggered = false)
    : FeedbackCall(() => game?.UIGameView?.ShowGrid(defensivePlayerId, forceDefensive, mineTriggered));
