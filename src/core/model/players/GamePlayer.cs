using Newtonsoft.Json;
using Norvane.Data.Action;
using Norvane.GameLogic;
using Norvane.GameLogic.Player;
using Norvane.Missions;

namespace Norvane.Data;

/// <summary>One side of a match: its sea, fleet, energy and statistics, and the logic that drives it.</summary>
public sealed partial class GamePlayer : AttachmentOwner
{
    /// <summary>Which kind of logic drives a player.</summary>
    public enum ELogicType
    {
        Human,
        AI,
        Remote,
    }

    /// <summary>The attack or ability that a player is using.</summary>
    public enum EState
    {
        SingleShot,
        Sonar,
        Bomb,
        Mine,
        AirStrike,
        Torpedo,
        Projectiles,
        Salvo,
        SurgicalStrike,
        Radar,
        Shield,
        Corvus,
        Jammer,
        GuidedProjectiles,
        NearMissDetector,
        DeployFleet,
        Decoy,
        Bombardment,
        Archers,
        NumStates,
        MoveShip,
    }

    private const string HumanLogicName = "Norvane.GameLogic.Player.HumanPlayerLogic";
    private const string AILogicName = "Norvane.GameLogic.Player.AIPlayerLogic";
    private const string RemoteLogicName = "Norvane.GameLogic.Player.RemotePlayerLogic";

    // The stored fields stay together: their order is that of the text a ready player sends.
    [Stored] private string m_PlayerId = "";
    [Stored] private string m_PlayerDisplayName = "";
    [Stored] private Grid m_Grid = new();
    [Stored] private string m_CommanderId = "";
    [Stored] private string m_FleetDescId = "";
    [Stored] private string m_ArenaDescId = "";
    [Stored] private Ship[] m_Fleet = [];
    [Stored] private Ability[] m_Abilities = [];
    [Stored] private string m_PlayerLogicType = "";

    /// <summary>Set when the fleet was replaced; the board clears it once redrawn.</summary>
    public bool FleetDirty;
    public GamePlayerStats PlayerStats = new();

    private bool m_HasUnsavedStats;

    public GamePlayer() => missionStats = new MissionStats(this);

    public string playerId { get => m_PlayerId; set => m_PlayerId = value; }

    public string playerdisplayName { get => m_PlayerDisplayName; set => m_PlayerDisplayName = value; }

    public Grid grid { get => m_Grid; set => m_Grid = value; }

    public string commanderId { get => m_CommanderId; set => m_CommanderId = value; }

    public string fleetDescId { get => m_FleetDescId; set => m_FleetDescId = value; }

    public string ArenaDescId { get => m_ArenaDescId; set => m_ArenaDescId = value; }

    public ELogicType logicType { get; set; }

    public EState state { get; set; }

    public int Energy
    {
        get;
        set
        {
            if (value > 0 && value > field)
                missionStats.GiveEnergy(value - field);
            field = value;
        }
    }

    public MissionStats missionStats { get; }

    /// <summary>The profile that this player's play counts for, if any.</summary>
    [JsonIgnore]
    public User? User { get; set; }

    /// <summary>Null once the player is destroyed.</summary>
    [JsonIgnore]
    public PlayerLogic? Logic { get; private set; }

    /// <summary>Null only while a player read from a peer's text has not been resolved.</summary>
    [JsonIgnore]
    public Game game { get; internal set; } = null!;

    public void SetPlayerId(string opid) => m_PlayerId = opid;

    public void SetLogicTypeEnum(ELogicType type) => logicType = type;

    public void SetHumanPlayerLogic() => CreateLogic(HumanLogicName);

    public void SetAIPlayerLogic() => CreateLogic(AILogicName);

    public void SetRemotePlayerLogic() => CreateLogic(RemoteLogicName);

    /// <summary>Takes the logic as it is, without initialising it.</summary>
    public void SetPlayerLogic(PlayerLogic logic) => (Logic, m_PlayerLogicType) = (logic, logic.GetType().FullName!);

    /// <summary>Rebuilds every back-link, and replaces the logic with a new, initialised one of the same kind.</summary>
    public void Resolve(Game match)
    {
        game = match;
        ResolveFleet();
        m_Grid.Resolve(this);
        CreateLogic(m_PlayerLogicType);
        Logic?.Init(match, this);

        if (m_PlayerLogicType == HumanLogicName)
        {
            User = User.Local;
        }
        else if (m_PlayerLogicType == RemoteLogicName && m_PlayerId == match.LMHostOwnerId)
        {
            User = new User();
            User.InitLMUser();
        }
    }

    public void Notify(GameAction action) => Logic?.Notify(action);

    public void Notify(List<GameAction> chain) => Logic?.Notify(chain);

    public void Destroy()
    {
        Logic?.Destroy();
        Logic = null;
        m_PlayerLogicType = "";
    }

    /// <summary>The profile's statistics for this match's mode, which will be saved once the running action is over.</summary>
    internal UserStats? EditProfileStats()
    {
        m_HasUnsavedStats = true;
        return User?.GetStats(game.GameModifiers.GameMode);
    }

    internal void CountInProfile(UserStats.EUserStat stat) => EditProfileStats()?.Increment(m_CommanderId, stat);

    internal void SaveProfileStats()
    {
        if (m_HasUnsavedStats)
            User?.Save(false);
        m_HasUnsavedStats = false;
    }

    // The name may come from a peer, so it only ever picks from this map.
    private void CreateLogic(string name)
    {
        m_PlayerLogicType = name;
        Logic = name switch
        {
            HumanLogicName => (game?.Services ?? MatchServices.Current).CreateHumanLogic(),
            AILogicName => new AIPlayerLogic(),
            RemoteLogicName => new RemotePlayerLogic(),
            _ => null,
        };
    }
}
