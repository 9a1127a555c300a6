using Norvane.Audio;
using Orl.Input;

namespace Norvane.UI.MenuSystem;

/// <summary>The panel over a match that sets the sound, and offers to give the match up.</summary>
public sealed partial class PauseMenu : SoundMenu<PauseMenu>
{
    private const int SortOrder = 50;

    /// <summary>The screen below goes on listening to the room, as it does under any popup.</summary>
    public override bool IsPopup => true;

    public bool ShowingPrompt { get; private set; }

    private Node Panel => field ??= Node.Find("Content/Popup")!;

    public override void Setup()
    {
        base.Setup();
        DrawOrder = SortOrder;
    }

    public override int[] GetControllerMapCategory() => [InputActionIds.Category.Navigation, InputActionIds.Category.Popup];

    public void OnPauseQuit() => Hide();

    public void OnQuitPressed()
    {
        var args = new PopupArgs(Utils.GetTranslation("Pause/Button/Forfeit"), Utils.GetTranslation("PopUp/Text/Forfeit"));
        var prompt = Prompt.Show(args, MenuAnimator.EAnimation.None);
        ShowingPrompt = true;

        // The question takes the panel's place, or the two crests would stand one over the other.
        Panel.SetActive(false);
        prompt.onNoCallback = () =>
        {
            ShowingPrompt = false;
            Panel.SetActive(true);
        };
        prompt.onYesCallback = () =>
        {
            ShowingPrompt = false;
            MenuManager.Instance.Withdraw(this);
            GameController.Instance.ForfeitGame();
        };
    }

    protected override void HandleInput()
    {
        var input = ControllerInputManager.Instance;
        if (!input.GetButtonDown(InputActionIds.Action.PopupCloseSettings) && !input.GetButtonDown(InputActionIds.Action.PopupDismiss))
        {
            HandleCycling();
            return;
        }

        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonBackwardsPress);
        Hide();
    }
}
