using System.Collections.Frozen;
using Newtonsoft.Json;
using Orl.Debugging;

namespace Norvane.Data.Action;

/// <summary>Turns actions into the JSON that peers exchange, and back. A text can only ever name one of the classes listed here.</summary>
public static partial class ActionFactory
{
    private const string Channel = "ActionFactory";

    private static readonly FrozenDictionary<string, ActionEntry> s_Actions = IndexByTypeId(
    [
        RegisterType<ActionSingleShot>(),
        RegisterType<ActionMoveShip>(),
        RegisterType<ActionSonar>(),
        RegisterType<ActionBomb>(),
        RegisterType<ActionMine>(),
        RegisterType<ActionTriggerMine>(),
        RegisterType<ActionAirStrike>(),
        RegisterType<ActionTorpedo>(),
        RegisterType<ActionSalvo>(),
        RegisterType<ActionProjectiles>(),
        RegisterType<ActionSurgicalStrike>(),
        RegisterType<ActionRadar>(),
        RegisterType<ActionShield>(),
        RegisterType<ActionCorvus>(),
        RegisterType<ActionJammer>(),
        RegisterType<ActionGuidedProjectiles>(),
        RegisterType<ActionNearMissDetector>(),
        RegisterType<ActionDecoy>(),
        RegisterType<ActionEndTurn>(),
        RegisterType<ActionDestroyShip>(),
        RegisterType<ActionForfeitGame>(),
        RegisterType<ActionEndGame>(),
        RegisterType<ActionSpendEnergy>(),
        RegisterType<ActionGiveEnergy>(),
        RegisterType<ActionBombardment>(),
        RegisterType<ActionArchers>(),
    ]);

    private delegate GameAction DeserialiseDelegate(string json);

    public static IReadOnlyCollection<string> TypeIds => s_Actions.Keys;

    /// <summary>Null, after an error line, for an action of an unknown type.</summary>
    public static string? Serialise(GameAction action) => Find(action.tid) is null ? null : FieldJson.ToJson(action);

    public static string Serialise(IEnumerable<GameAction> chain) =>
        FieldJson.ToJson(new ActionChain { chain = [.. chain.Select(action => Serialise(action) ?? "")] });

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

    private static ActionEntry RegisterType<TAction>()
        where TAction : GameAction, new() => new(new TAction().tid, typeof(TAction), FieldJson.FromJson<TAction>);

    private static FrozenDictionary<string, ActionEntry> IndexByTypeId(ActionEntry[] entries) =>
        entries.CountBy(entry => entry.tid).FirstOrDefault(uses => uses.Value > 1).Key is { } taken
            ? throw new InvalidOperationException(
                $"Unable to Register ActionType: Another type with TYPE_ID '{taken}' is already registered")
            : entries.ToFrozenDictionary(entry => entry.tid);

    private static ActionEntry? Find(string typeId)
    {
        if (!s_Actions.TryGetValue(typeId, out var entry))
            M.LogError(Channel, $"Unknown Action with type '{typeId}'");
        return entry;
    }

    /// <summary>One registered action class.</summary>
    private sealed record ActionEntry(string tid, Type type, DeserialiseDelegate deserialiseJson);
}
