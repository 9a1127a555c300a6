using Norvane.Data.Action;

namespace Norvane.Data;

/// <summary>An accepted action that waits to be played.</summary>
public readonly record struct QueuedAction(GameAction action, bool chained, bool notifySelf);
