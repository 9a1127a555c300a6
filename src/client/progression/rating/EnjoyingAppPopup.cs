namespace Norvane.UI.MenuSystem;

/// <summary>Asks whether the player enjoys the game. It stays until it has an answer.</summary>
public sealed class EnjoyingAppPopup() : QuestionPopup<EnjoyingAppPopup>(Icon.Anchor)
{
    public override void OnBackPressed()
    {
    }
}
