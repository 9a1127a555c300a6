namespace Norvane.UI;

// The verdict on a plain ribbon. A match ends on the EndGameBanner instead.
public sealed partial class StartTurnBanner
{
    public void InitEndGame(bool playerWin, bool useSameColor)
    {
        Say(EndGameBanner.Verdict(playerWin), playerWin || useSameColor);
        energyBonusImage.Node.SetActive(false);
    }
}
