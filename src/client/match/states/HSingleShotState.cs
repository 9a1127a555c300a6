/*
 * Fires at the cell under the pointer on release, with no preview or separate accept step. Update
 * returns what Play returns, and true tells HumanPlayerLogic that the state is finished. The icon
 * and the instructions vanish when the shot rule fails.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Rules;
using Norvane.UI;
using Orl.Debugging;

namespace Norvane.GameLogic.Player.States;

/// <summary>The plain shot, which every turn starts with: a click on an enemy cell fires it.</summary>
public sealed class HSingleShotState(Game game, GamePlayer player) : HumanState(game, player)
{
    private static readonly HasNotReachedShotLimitOrPreviousWasHitTransitionRule s_ShotLeft = new();

    /// <summary>A switch of the debug console.</summary>
    public static bool RequireMouseOverCell => !Engine.Local<DebugSwitches>().FiresAnywhere;

    /// <summary>
    /// Loaded at first use and then kept. A load that gives null is tried again next time.
    /// </summary>
    private Sprite? Icon => field ??= AbilityArt.LoadIcon(ActionSingleShot.TYPE_ID, IsPlayerOne);

    /// <summary>
    /// Asked anew on each call, since the answer changes with the shots played.
    /// </summary>
    private bool HasShotLeft => s_ShotLeft.Check(m_Game, m_Player);

    [DebugFunction("Toggles whether single shot requires mouse to be over selected cell when firing")]
    public static void ToogleSingleShotMouseOverCellRequired() => Engine.Local<DebugSwitches>().FiresAnywhere ^= true;

    /// <summary>
    /// The tests run from left to right, so a release off the board plays nothing and the state
    /// goes on waiting.
    /// </summary>
    public override bool Update() =>
        PassesPointerGate() && GameController.IsClickUp()
        && CellUnderPointer() is { } cell && Play(new ActionSingleShot(PlayerId, cell.id));

    public override Sprite? GetIcon() => HasShotLeft ? Icon : null;

    public override string GetInstructions() => HasShotLeft ? base.GetInstructions() : "";

    protected override string Describe() => Translate("Battle/SingleShot/Description");

    private sealed class DebugSwitches
    {
        public bool FiresAnywhere { get; set; }
    }
}
