namespace Norvane.UI;

/// <summary>Announces whose turn begins.</summary>
public sealed partial class StartTurnBanner : TwoStateBanner
{
    public StartTurnBanner()
        : base(Ribbon.Size, fontSize: 112, Ribbon.FirstPlayer, Ribbon.SecondPlayer)
    {
        energyBonusImage = Kit.Glyph(Emblem.Energy, 120).Under(BannerBackground.Node);
        energyBonusImage.Node.LocalPosition = new Vector2(485, 0);
        this.Inactive();
    }

    public Picture energyBonusImage { get; }

    /// <summary>Says whose turn it is: by name or, where that is empty, as "your turn" or "enemy turn".</summary>
    public static string Announcement(bool isOwnTurn, string name) => name == ""
        ? Utils.GetTranslation(isOwnTurn ? "Battle/Text/YourTurn" : "Battle/Text/EnemyTurn")
        : string.Format(Utils.GetTranslation("Battle/Text/Turn"), Label.Escape(name));

    /// <param name="state">Whether the turn is the player's own.</param>
    /// <param name="extra">The name to announce, or empty.</param>
    public override void Init(bool state, string extra)
    {
        Say(Announcement(state, extra), state);
        energyBonusImage.Node.SetActive(state);
    }
}
