namespace Norvane.UI;

/// <summary>Announces whose turn begins.</summary>
public sealed class StartTurnBanner : TwoStateBanner
{
    public StartTurnBanner()
        : base(Ribbon.Size, fontSize: 112, Ribbon.FirstPlayer, Ribbon.SecondPlayer)
    {
        energyBonusImage = Kit.Glyph(Emblem.Energy, 120).Under(BannerBackground.Node);
        energyBonusImage.Node.LocalPosition = new Vector2(485, 0);
        this.Inactive();
    }

    public Picture energyBonusImage { get; }

    /// <param name="state">Whether the turn is the player's own.</param>
    /// <param name="extra">The name to announce; empty for "your turn" or "enemy turn".</param>
    public override void Init(bool state, string extra)
    {
        var text = extra == ""
            ? Utils.GetTranslation(state ? "Battle/Text/YourTurn" : "Battle/Text/EnemyTurn")
            : string.Format(Utils.GetTranslation("Battle/Text/Turn"), Label.Escape(extra));
        Say(text, state);
        energyBonusImage.Node.SetActive(state);
    }

    public void InitEndGame(bool playerWin, bool useSameColor)
    {
        Say(EndGameBanner.Verdict(playerWin), playerWin || useSameColor);
        energyBonusImage.Node.SetActive(false);
    }
}
