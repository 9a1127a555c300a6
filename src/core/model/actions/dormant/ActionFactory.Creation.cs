namespace Norvane.Data.Action;

// Building an action by its type id. The player states know their classes and call the constructors.
public static partial class ActionFactory
{
    /// <summary>Takes the constructor's arguments after the player's id, in order, and ignores any beyond them.</summary>
    /// <exception cref="InvalidOperationException">The type id names no action that can be played.</exception>
    /// <exception cref="ArgumentException">An argument has the wrong type.</exception>
    public static GameAction CreateInstance(string typeId, string pid, params object?[] args)
    {
        if (!s_Actions.TryGetValue(typeId, out var entry))
            throw new InvalidOperationException("GameAction not callable");

        var constructor = entry.type.GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)!;
        return (GameAction)constructor.Invoke([pid, .. args.Take(constructor.GetParameters().Length - 1)]);
    }
}
