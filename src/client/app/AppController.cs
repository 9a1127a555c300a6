using Norvane.Data;
using Norvane.GameLogic;
using Norvane.Missions;
using Norvane.Network;
using Norvane.Platforms;
using Norvane.Rate;
using Orl;
using Orl.Debugging;
using Orl.Input;
using Orl.Platforms;
using Orl.Playfab;
using Orl.ResourceSystem;
using Orl.Steam;
using Orl.Storage;

namespace Norvane;

/// <summary>Brings up the main scene's services, and owns the online session, the profile and the back-end client.</summary>
public sealed partial class AppController : Singleton<AppController>
{
    /// <summary>Where a received friend-game code waits for the main menu.</summary>
    public const string InviteCodeKey = "invite_code";

    private const string Channel = "AppController";
    private const string WebApiKeySetting = "STEAM_WEB_API_KEY";
    private const float FrontendRepeatDelay = 0.7f;

    public AppController() => User = new User(() => GenerateRandomName(isBot: false), text => PFabController.SaveData(text));

    /// <summary>The game's page in a store, or the empty text when it has none.</summary>
    public static string STORE_URL => Engine.Current.Setting(nameof(STORE_URL));

    public static bool s_Quitting
    {
        get => Engine.Local<State>().Quitting;
        set => Engine.Local<State>().Quitting = value;
    }

    public User User { get; }

    public NorvaneMultiplayer Multiplayer { get; private set; } = null!;

    public PlayFabController PFabController { get; private set; } = null!;

    /// <summary>Whether the player agreed to analytics, as stored when this run started.</summary>
    public bool AnalyticsConsent { get; private set; }

    public static void InitPlatform(Node parent) => Platform.Init<NorvaneStandalonePlatform>(parent);

    public static string GenerateRandomName(bool isBot) => RandomNames.Generate(Engine.Current.Random, isBot);

    public static bool IsValidRandomName(string name) => RandomNames.IsValid(name);

    [DebugFunction("Save User data")]
    public static void SaveUser() => Instance.User.Save(doOnlineSave: false);

    [DebugFunction("Load User data")]
    public static void LoadUser() => Instance.User.Init();

    public bool _IsSaveCorrupted() => User.stats is null;

    protected override void OnCreated()
    {
        // Most installations have no key and need none, so its absence is not worth a warning at every start.
        if (Engine.Current.Setting(WebApiKeySetting) is { Length: > 0 } key)
            SteamController.Instance.Init(key);

        // The analytics set-up: they forward nothing, so the consent that it reads is all that there is to configure.
        AnalyticsConsent = PersistentStorage.GetInt(GDPRController.ConsentKey, 0) == 1;

        Multiplayer = new NorvaneMultiplayer(initNetworking: true, BuildMetadata.MULTIPLAYER_VERSION);
        MatchServices.Current.Session = Multiplayer;
        MatchServices.Current.Channel = Multiplayer;
        Multiplayer.Controller.OnConnectedEvent += _OnMultiplayerControllerConnectedEvent;
        Multiplayer.Controller.Connect();

        MissionSystem.Instance.Init(MissionSystem.SlotCount);
        User.Init();
        Multiplayer.SetLocalPlayerDisplayName(User.DisplayName ?? "");

        PFabController = Node.Add(new PlayFabController());
        PFabController.Init("", "");
        PFabController.OnLoadData += OnLoadDataFromPlayfab;

        RateController.Instance.CheckLaunchTrigger();
        InitInput();

        if (Launcher.Options.JoinCode is { } code)
            _OnInvitationAccepted(code);
    }

    protected override void OnFrame() => Multiplayer.Tick();

    protected override void OnQuit() => s_Quitting = true;

    private static void _OnInvitationAccepted(string code)
    {
        M.Log("SteamController", $"invitation received: {code}");
        PersistentStorage.SetString(InviteCodeKey, code);
    }

    private static void _UpdateEventSystemConfig(EEventSystemConfig config)
    {
        if (config == EEventSystemConfig.Unset)
            M.LogWarning(Channel, "Changing config to Unset, is this what you really want?");
        else
            Engine.Current.Navigator.RepeatDelay = config == EEventSystemConfig.Frontend ? FrontendRepeatDelay : 0;
    }

    private void InitInput()
    {
        InputBindings.Install();
        var input = ControllerInputManager.Instance;
        input.UpdateEventSystemConfig = _UpdateEventSystemConfig;
        input.Init(InputBindings.MouseTouchDetection, InputBindings.ControllerDetection);
        input.InitCursor(ResourceSystem.Load<Sprite>("Textures/Switch/BtnSwitchHighlight.png", "input", ContextTag.None));
        input.VibrationEnabled = User.gameSettings.hdRumble;
        Engine.Current.Host.PointerVisible = true;
    }

    private void _OnMultiplayerControllerConnectedEvent()
    {
        QaMarker.Write("ROOM SERVICE READY");
        PFabController.SetMultiplayerServer(Multiplayer.MultiplayerServer);
    }

    private sealed class State
    {
        public bool Quitting { get; set; }
    }
}
