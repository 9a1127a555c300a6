namespace Norvane;

/// <summary>Reserved for an action's message as a step. The message panel keeps a queue of its own.</summary>
public sealed class FeedbackActionMessage;
