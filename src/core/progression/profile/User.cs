using Newtonsoft.Json;
using Norvane.Missions;
using Norvane.Ranks;
using Norvane.UI;
using Orl.Debugging;
using Orl.Storage;
using static Norvane.Data.UserStats;

namespace Norvane.Data;

/// <summary>A player's profile: name, stars, statistics, missions, equipment and settings, stored as one JSON text.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class User
{
    public const string SaveKey = "user_save";

    /// <summary>Where a stored profile that could not be read is kept.</summary>
    public const string BackupKey = "user_save_backup";

    private const string Channel = "User";
    private const string FirstArena = "StraitofGibraltar";
    private const string PlaceholderName = "P1";

    private readonly Func<string>? m_NameSource;
    private readonly Action<string>? m_CloudSink;

    [JsonProperty(Order = 1)]
    private string? m_Id = null;

    [JsonProperty(Order = 2)]
    private int m_Stars;

    /// <summary>A stand-in profile, or one being read from a text. It never writes anything.</summary>
    public User()
    {
    }

    /// <summary>The application's own profile.</summary>
    /// <param name="nameSource">Makes up a display name.</param>
    /// <param name="cloudSink">Takes the profile's text on an online save.</param>
    public User(Func<string> nameSource, Action<string> cloudSink) => (m_NameSource, m_CloudSink) = (nameSource, cloudSink);

    public event System.Action? OnSettingsChanged;

    /// <summary>The profile of whoever plays on this device; none until one has run <see cref="Init"/>.</summary>
    public static User? Local => Engine.Local<Device>().Profile;

    public string? Id => m_Id;

    [JsonProperty(Order = 3)]
    public string? AvatarId => m_Avatar.Id;

    [JsonProperty(Order = 4)]
    public string? AvatarUrl => m_Avatar.Url;

    [JsonProperty(Order = 5)]
    public int stars
    {
        get => m_Stars;
        set => m_Stars = value;
    }

    [JsonProperty(Order = 6)]
    public int rank => RankSystem.GetRankFromStars(m_Stars, 0);

    [JsonProperty(Order = 8)]
    public Stats? stats { get; set; }

    /// <summary>The mission container's own JSON text.</summary>
    [JsonProperty(Order = 9)]
    public string? missions { get; set; }

    [JsonProperty(Order = 11)]
    public string? equipedCommanderId { get; set; }

    [JsonProperty(Order = 12)]
    public string? equipedArenaId { get; set; }

    [JsonProperty(Order = 13)]
    public Settings gameSettings { get; set; }

    [JsonProperty(Order = 14)]
    public string? OriginalDisplayName { get; set; }

    [JsonProperty(Order = 15)]
    public string? DisplayName { get; set; }

    /// <summary>The avatar. Every commander shares the default one, so it is loaded once, when first shown.</summary>
    public Sprite? picture =>
        field ??= equipedCommanderId is null ? null : ResourceManager.LoadDefaultCommanderAvatarTexture(ContextTag.Permanent);

    /// <summary>Reads a stored or downloaded profile for <see cref="UpdateUser"/>; none when the text is damaged.</summary>
    public static User? Parse(string text) => StoredJson.Read<User>(Utils.SanitizeSaveGame(text), Channel);

    /// <summary>Becomes this device's profile and loads what is stored. The mission system must be initialised first.</summary>
    public void Init()
    {
        Engine.Local<Device>().Profile = this;
        var stored = ReadStored();
        UpdateUser(stored, overrideSave: stored is not null);

        M.Log(Channel, $"#1 load local save display name: {DisplayName}");
        if (string.IsNullOrEmpty(DisplayName))
        {
            SetDisplayName(m_NameSource?.Invoke());
            Save(false);
        }

        M.Log(Channel, $"#2 load local save display name: {DisplayName}");
    }

    /// <summary>Prepares the stand-in for the owner of a shared screen.</summary>
    public void InitLMUser() => _CreateStats();

    /// <summary>Takes over a saved profile unless it has fewer stars; without one, gives a new profile its defaults.</summary>
    public void UpdateUser(User? save, bool overrideSave)
    {
        M.Log(Channel, $"UpdateUser {save is not null}");
        if (save is not null && (save.m_Stars < m_Stars || (save.m_Stars == m_Stars && !overrideSave)))
            return;

        if (save is not null)
            Merge(save);
        else if (stats is null && string.IsNullOrEmpty(missions))
            StartFresh();

        // Last, so that the first save of a first run, made by the missions' refill, writes no list yet.
        m_Blueprints ??= [];
    }

    public void Save(bool doOnlineSave)
    {
        if (Local != this)
            return;

        var text = GetSave();
        M.Log(Channel, $"Save: {text}");
        PersistentStorage.SetString(SaveKey, text);
        Engine.Local<ProfileFlusher>().RequestFlush();
        if (doOnlineSave)
            m_CloudSink?.Invoke(text);
    }

    public string GetSave() => StoredJson.Write(this);

    public void SetDisplayName(string? name)
    {
        M.Log(Channel, $"Set display name: {name}");
        if (string.IsNullOrEmpty(name))
        {
            name = m_NameSource?.Invoke();
            M.Log(Channel, $"Empty display name, generating a new one: {name}");
        }

        DisplayName = name;
    }

    public void SetEquipedCommander(string id)
    {
        equipedCommanderId = id;
        Save(false);
    }

    public void SetEquipedArena(string id)
    {
        equipedArenaId = id;
        Save(false);
    }

    public void SetGameSettings(Settings settings)
    {
        ReplaceSettings(settings);
        Save(false);
    }

    public void UpdateMissions(string json)
    {
        missions = json;
        Save(false);
    }

    public void IncrementStars(int s)
    {
        M.Log(Channel, $"IncrementStars: {m_Stars} {s}");
        m_Stars += s;
    }

    public UserStats GetStats(EGameMode gameMode) => (stats ??= new Stats())[gameMode] ??= new UserStats();

    public int GetStatHighest(EUserStat stat) => stats?.GetHighest(stat) ?? NoValue;

    public string GetKeyForHighest(EUserStat stat) => stats?.GetKeyForHighest(stat) ?? "";

    public int GetStatLowest(EUserStat stat) => stats?.GetLowest(stat) ?? NoValue;

    public int GetStatTotal(EUserStat stat) => stats?.GetTotal(stat) ?? NoValue;

    public string Print() => $"stars: {m_Stars} name: {DisplayName} ";

    public static string GetUserSave() => PersistentStorage.GetString(SaveKey, "");

    private static User? ReadStored()
    {
        var text = GetUserSave();
        M.Log(Channel, $"load local save: {text}");
        if (string.IsNullOrEmpty(text))
        {
            M.Log(Channel, "user_save string was empty!");
            return null;
        }

        M.Log(Channel, $"local save: {Utils.SanitizeSaveGame(text)}");
        if (Parse(text) is not { } stored)
        {
            PersistentStorage.SetString(BackupKey, text);
            return null;
        }

        // Below zero it would lose against the empty profile that it is merged into.
        stored.m_Stars = Math.Max(stored.m_Stars, 0);
        return stored;
    }

    private void Merge(User save)
    {
        DisplayName = save.DisplayName;
        if (DisplayName == PlaceholderName)
            SetDisplayName(m_NameSource?.Invoke());
        OriginalDisplayName ??= DisplayName;

        m_Stars = Math.Max(save.m_Stars, 0);
        stats = save.stats ?? stats;
        equipedCommanderId = save.equipedCommanderId;
        equipedArenaId = save.equipedArenaId;
        ReplaceSettings(save.gameSettings);

        if (stats?[EGameMode.Classic] is null)
        {
            M.Log(Channel, "Stats null - calling _CreateStats()");
            _CreateStats();
        }

        LoadMissions(save.missions);
    }

    private void StartFresh()
    {
        M.Log(Channel, "first run of the game");
        _CreateStats();
        equipedCommanderId = CommanderIds.Default;
        equipedArenaId = FirstArena;
        ReplaceSettings(new Settings(Localization.Languages[0].Name, music: true, sfx: true, musicVolume: 1, sfxVolume: 1, hdRumble: true));
        LoadMissions(null);
    }

    private void LoadMissions(string? json)
    {
        if (Local == this)
            MissionSystem.Instance.LoadMissions(json);
    }

    private void ReplaceSettings(Settings settings)
    {
        gameSettings = settings;
        OnSettingsChanged?.Invoke();
    }

    private void _CreateStats()
    {
        if (stats?[EGameMode.Classic] is null)
            stats = new Stats { [EGameMode.Classic] = new UserStats(), [EGameMode.Commanders] = new UserStats() };
    }

    private sealed class Device
    {
        public User? Profile { get; set; }
    }
}
