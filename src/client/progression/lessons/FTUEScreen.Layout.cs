using Norvane.UI;

namespace Norvane.FTUE;

public partial class FTUEScreen
{
    private const float PanelWidth = 760;
    private const float NarrowestPanel = 480;
    private const float Clearance = 28;
    private const float CrestRoom = 36;

    private readonly Spotlight m_Spotlight = new();
    private readonly Label m_Title;
    private readonly Label m_Text;
    private readonly Picture m_Crest;

    public FTUEScreen()
    {
        Button = Kit.GoldButton("FTUE/Button/Ok", OnDismiss).Named("DismissButton");
        this.AsPopup(Icon.Book, PanelWidth, Button).Against(m_Spotlight);
        Node.Find("Scrim")!.DestroyNow();

        // Part of its screen's layer, so that whatever opens over the screen also covers the lesson.
        Node.Require<Canvas>().SortOrder = null;
        Screen = Node.Find("Content/Popup")!;
        m_Title = Screen.Find("Header")!.Require<Label>();
        m_Text = Screen.Find("Body")!.Require<Label>();
        m_Crest = Screen.Find("Crest")!.FindFirst<Picture>()!;
    }

    public Button Button { get; }

    /// <summary>The panel.</summary>
    public Node Screen { get; }

    private static Icon IconOf(EFTUEIds lesson) => lesson switch
    {
        EFTUEIds.Welcome => Icon.Anchor,
        EFTUEIds.DeployFleet => Icon.Ship,
        EFTUEIds.VictoryCondition => Icon.Flag,
        EFTUEIds.SingleShot or EFTUEIds.ChainShot => Icon.Target,
        EFTUEIds.Energy or EFTUEIds.EnergyBonus => Icon.Bolt,
        EFTUEIds.EndTurn => Icon.EndTurn,
        EFTUEIds.UniqueAbility => Icon.Star,
        _ => Icon.Swords,
    };

    /// <summary>Narrows the panel where the room beside the lit area is short, as it is next to the big board.</summary>
    private void FitBeside(Rect lit)
    {
        var area = Node.WorldRect;
        var room = Math.Max(lit.Left - area.Left, area.Right - lit.Right) - (3 * Clearance);
        var excess = Screen.Size.X - Math.Clamp(room, NarrowestPanel, PanelWidth);
        foreach (var part in (Node[])[Screen, m_Title.Node, m_Text.Node])
            part.Size -= new Vector2(excess, 0);
    }

    private void PlacePanel()
    {
        if (Locator is not null)
            Screen.Position = Locator.Position;
        else if (m_Spotlight.IsLit)
            Screen.Position = Beside(m_Spotlight.Opening.WorldRect);
    }

    /// <summary>
    /// The place for the panel on whichever side of the lit area has more room, kept inside the screen and below its title bar,
    /// whose words the crest would otherwise cut in half.
    /// </summary>
    private Vector2 Beside(Rect lit)
    {
        var area = Node.WorldRect;
        var reach = (Screen.Size / 2) + new Vector2(Clearance, Clearance + CrestRoom);
        var x = lit.Center.X > area.Center.X ? lit.Left - reach.X : lit.Right + reach.X;
        var highest = area.Max - reach - new Vector2(0, Kit.TitleBarHeight - Clearance);
        return Vector2.Clamp(new Vector2(x, lit.Center.Y), area.Min + reach, Vector2.Max(highest, area.Min + reach));
    }
}
