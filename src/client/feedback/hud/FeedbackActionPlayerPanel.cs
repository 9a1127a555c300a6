using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View;

namespace Norvane;

/// <summary>The icon of a human shooter's action panel swells as the shot is fired.</summary>
public sealed class FeedbackActionPlayerPanel(Game game, ActionSingleShot action) : FeedbackQueue(
    game.GetPlayerById(action.pid)?.Logic?.GetUIPlayerInterface() is { } panel
        ? new FeedbackPulseImage(panel.stateIcon, time: 0.35f, scale: 1.5f)
        : null);
