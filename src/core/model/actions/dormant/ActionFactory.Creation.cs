namespace Norvane.Data.Action;

// Building an action by its type id. The player states know their classes and call the constructors.
public static partial class ActionFactory
{
    /// <summary>Takes the constructor's arguments after the player's id, in order, and ignores any beyond them.</summary>
    /// <exception cref="InvalidOperationException">The type id names no action that can be played.</exception>
    /// <exception cref="ArgumentException">An argument has the wrong type.</exception>
    public static GameAction CreateInstance(string typeId, string pid, params object?[] args) =>
        s_Actions.TryGetValue(typeId, out var entry)
            ? entry.createInstance(pid, args)
            : throw new InvalidOperationException("GameAction not callable");

    /// <summary>What each class's own creation function does: its fullest constructor, fed from the boxed arguments.</summary>
    internal static GameAction Construct<TAction>(string pid, object?[] args)
        where TAction : GameAction
    {
        var constructor = typeof(TAction).GetConstructors().MaxBy(candidate => candidate.GetParameters().Length)!;
        return (TAction)constructor.Invoke([pid, .. args.Take(constructor.GetParameters().Length - 1)]);
    }
}
