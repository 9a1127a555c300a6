/*
 * Offers two buttons whose effect the caller supplies with each Show. The popup only reports the
 * choice and does not close itself, so the callbacks have to hide it, as those of PlayerInterface
 * do.
 */
using Norvane.Data;
using Norvane.UI;
using Orl.Debugging;

namespace Norvane.Prototyping;

/// <summary>Asks a player whose opponent has left whether the computer should take the empty seat.</summary>
public sealed class OpponentForfeitedPopup : Component
{
    private readonly Button m_ContinueButton = Kit.GoldButton(null).Captioned("Play the computer").Named("Continue");
    private readonly Button m_EndGameButton = Kit.QuietButton(null).Captioned("End the game").Named("EndGame");

    public OpponentForfeitedPopup()
    {
        this.AsPopup(Icon.Flag, 960, Kit.Row(24, m_EndGameButton.Sized(400, 96), m_ContinueButton.Sized(400, 96)));
        // This has to follow AsPopup, which builds the nodes that the path names.
        Node.Find("Content/Popup/Body")!.Require<Label>().Text = "Your opponent has left the game.";
    }

    public void Show(Game game, Action<Game> continueGame, Action<Game> endGame)
    {
        // The buttons outlive each Show, so without this a click would also run the callbacks of
        // earlier calls, with their games.
        m_ContinueButton.RemoveAllListeners();
        m_EndGameButton.RemoveAllListeners();
        m_ContinueButton.Clicked += () => continueGame(game);
        m_EndGameButton.Clicked += () => endGame(game);
        Node.SetActive(true);
    }
}
