using Norvane.UI;
using Orl.Debugging;

namespace Norvane.Protyping;

/// <summary>A small in-match menu that ends the match. It hides its parent at the start, until someone shows that again.</summary>
public sealed class DebugMenu : Component
{
    public DebugMenu() => this.Sized(420, 160).Containing(
        Kit.Panel(Kit.DangerButton(null, EndGame).Captioned("End game").Named("EndGameButton")).Fill());

    public void EndGame()
    {
        if (GameController.Existing is { } controller && controller.GetGame() is not null)
            controller.EndGame();
    }

    protected override void OnStarted() => Node.Parent?.SetActive(false);
}
