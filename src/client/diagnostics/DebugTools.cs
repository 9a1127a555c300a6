using Norvane.GameLogic.Player.States;
using Norvane.UI;
using Orl.Debugging;

namespace Norvane;

/// <summary>Runs the debug system in the game, and opens its screen on F12 or from a small button in the window's corner.</summary>
public sealed class DebugTools : Component
{
    public const Key SettingsKey = Key.F12;

    public DebugTools()
    {
        var open = Kit.RoundButton(Icon.Gear, () => DebugSystem.Instance._ShowSettings(), size: 44).Named("DebugButton");
        open.Navigation = Navigation.None;
        this.Fill().With(new Canvas { SortOrder = DebugLayers.Buttons }).Containing(open.At(Anchor.BottomLeft, 8, 8));
    }

    /// <summary>Every function that the debug screen and remote commands may call.</summary>
    public static IReadOnlyList<Delegate> Functions { get; } =
    [
        AppController.SaveUser,
        AppController.LoadUser,
        GameController.GiveEnergyCheat,
        HSingleShotState.ToogleSingleShotMouseOverCellRequired,
    ];

    protected override void OnCreated()
    {
        var system = DebugSystem.Instance;
        system.Init(new FileLogHandler(), new UILogHandler());
        system.AddDebugFunctions(Functions);
        system.SetOpenSettingsTrigger(static () => Engine.Current.Input.WasPressed(SettingsKey));
        DebugSystem.SetMailHandler(MailHandler.FromSettings());
    }

    protected override void OnFrame() => DebugSystem.Instance.Update();
}
