using Norvane.Data;
using Norvane.Feedback;

namespace Norvane;

/// <summary>Shows a player's banner in its active or its waiting form.</summary>
public sealed class FeedbackSwitchPlayerBanner(Game game, string playerId, bool state)
    : FeedbackCall(() => game.ViewOf(playerId)?.ShowBanner(state));
