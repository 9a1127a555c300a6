using System.Collections.Concurrent;
using System.Reflection;
using Newtonsoft.Json;
using Orl.Debugging;

namespace Norvane.Data.Action;

/// <summary>Turns actions into the JSON that peers exchange, and back. A text can only ever name a registered class.</summary>
public static partial class ActionFactory
{
    private const string Channel = "ActionFactory";

    private static readonly ConcurrentDictionary<string, ActionEntry> s_Actions = new();
    private static readonly ConcurrentDictionary<Type, string> s_TypeToActionType = new();
    private static readonly ConcurrentQueue<string> s_RegistrationOrder = new();

    // The registry lives as long as the program, while a game controller starts with every engine and every main scene; so the
    // classes are registered once, the first time the factory is used, in the order of their type ids' table.
    static ActionFactory()
    {
        Type[] dataActions =
        [
            typeof(ActionSingleShot), typeof(ActionMoveShip), typeof(ActionSonar), typeof(ActionBomb), typeof(ActionMine),
            typeof(ActionTriggerMine), typeof(ActionAirStrike), typeof(ActionTorpedo), typeof(ActionSalvo), typeof(ActionProjectiles),
            typeof(ActionSurgicalStrike), typeof(ActionRadar), typeof(ActionShield), typeof(ActionCorvus), typeof(ActionJammer),
            typeof(ActionGuidedProjectiles), typeof(ActionNearMissDetector), typeof(ActionDecoy), typeof(ActionEndTurn),
            typeof(ActionDestroyShip), typeof(ActionForfeitGame), typeof(ActionEndGame), typeof(ActionSpendEnergy),
            typeof(ActionGiveEnergy), typeof(ActionBombardment), typeof(ActionArchers),
        ];
        foreach (var type in dataActions)
            RegisterType(type);
    }

    public delegate GameAction DeserialiseDelegate(string json);

    public delegate string SerialiseDelegate(GameAction action);

    public delegate GameAction CreateInstanceDelegate(string pid, object?[] args);

    /// <summary>In the order they were registered.</summary>
    public static IReadOnlyCollection<string> TypeIds => [.. s_RegistrationOrder];

    /// <summary>Adds an action class by the type id and the three functions that it declares itself.</summary>
    /// <exception cref="InvalidOperationException">The class is no action, lacks one of its statics, or its type id is taken.</exception>
    public static void RegisterType(Type type)
    {
        if (!type.IsSubclassOf(typeof(GameAction)))
            throw Refusal("Unable to Register ActionType: Type '{0}' is not a Subclass of GameAction", type.FullName);
        if (type.GetField(nameof(GameAction.TYPE_ID), BindingFlags.Public | BindingFlags.Static) is not { } field
            || field.FieldType != typeof(string) || field.GetValue(null) is not string typeId)
            throw Refusal("Unable to Register ActionType: Type '{0}' does not have a public static string TYPE_ID", type.FullName);

        var createInstance = Declared<CreateInstanceDelegate>(
            type, nameof(GameAction.CreateInstance), "Unable to Register ActionType: Type '{0}' does not implement public static CreateInstance");
        var deserialiseJson = Declared<DeserialiseDelegate>(
            type, nameof(GameAction.DeserialiseJson), "Unable to Register ActionType: Type '{0}' does not implement public static DeserialiseJson");
        var serialiseJson = Declared<SerialiseDelegate>(
            type, nameof(GameAction.SerialiseJson), "Unable to Register ActionType: Type '{0}' does not implement public static SerialiseJson");
        if (!s_Actions.TryAdd(typeId, new ActionEntry(typeId, deserialiseJson, serialiseJson, createInstance)))
            throw Refusal("Unable to Register ActionType: Another type with TYPE_ID '{0}' is already registered", typeId);

        s_TypeToActionType[type] = typeId;
        s_RegistrationOrder.Enqueue(typeId);
    }

    /// <summary>Null, after an error line, for an action of an unknown type.</summary>
    public static string? Serialise(GameAction action) => Find(action.tid)?.serialiseJson(action);

    /// <summary>An action of an unknown type leaves its place in the chain empty.</summary>
    public static string Serialise(IEnumerable<GameAction> chain)
    {
        GameAction[] actions = [.. chain];
        var record = new ActionChain(actions.Length);
        for (var i = 0; i < actions.Length; i++)
            record.chain[i] = Serialise(actions[i]) ?? "";
        return FieldJson.ToJson(record);
    }

    /// <summary>Null, after an error line, for a text that is not a known action.</summary>
    public static GameAction? Deserialise(string json)
    {
        try
        {
            return Find(FieldJson.FromJson<GameAction>(json).tid)?.deserialiseJson(json);
        }
        catch (JsonException)
        {
            M.LogError(Channel, "Unable to parse JSON as a GameAction");
            return null;
        }
    }

    /// <summary>The text of an action for its class's own writer, which is given no object for an action of another class.</summary>
    internal static string Write(GameAction? action) => action is null ? "null" : FieldJson.ToJson(action);

    // Only what the class declares counts: the base class's statics refuse to be called.
    private static TDelegate Declared<TDelegate>(Type type, string name, string refusal)
        where TDelegate : Delegate =>
        type.GetMethod(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly) is { } method
            ? method.CreateDelegate<TDelegate>()
            : throw Refusal(refusal, type.FullName);

    private static InvalidOperationException Refusal(string format, string? name) => new(string.Format(format, name));

    private static ActionEntry? Find(string typeId)
    {
        if (!s_Actions.TryGetValue(typeId, out var entry))
            M.LogError(Channel, $"Unknown Action with type '{typeId}'");
        return entry;
    }

    /// <summary>One registered action class.</summary>
    private sealed record ActionEntry(
        string tid, DeserialiseDelegate deserialiseJson, SerialiseDelegate serialiseJson, CreateInstanceDelegate createInstance);
}
