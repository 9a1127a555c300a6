/*
 * Builds the parts of an ability button (icon, highlight disc, cost pill and name) and colours
 * them from two flags, Available and Highlight. Init fills in the texts, the three sprites and the
 * starting availability; after that, a change to either flag runs _UpdateState, which a subclass
 * can extend. The constructor creates the parts but puts none of them on the button, so a subclass
 * has to place them in its own tree.
 */
using Norvane.Audio;
using Norvane.UI;
using Orl.Debugging;

namespace Norvane.View;

/// <summary>The round button of an ability, with its name and its cost.</summary>
public abstract class BaseAbilityButton : Button
{
    protected const float PRESSED_SCALE = 0.95f;

    private const string Channel = "UI.AbilityButton";

    private readonly Label m_CostLabel = Kit.Section(size: 28).Named("Cost").Fill(32, 0, 8, 0);
    private readonly Picture m_CostBolt = Kit.Glyph(Icon.Bolt, 22).At(Anchor.Left, 12);
    private Sprite? m_EnabledSprite;
    private Sprite? m_DisabledSprite;
    private Sprite? m_ChosenSprite;

    protected BaseAbilityButton(float discSize)
    {
        var ring = new Shape { Radius = Shape.Round, Fill = Color.Clear, StrokeWidth = 3, Inset = -2 }.Named("Ring").Fill();
        // The disc is 18 wider than the icon, so with both centred on one point it shows as a rim
        // 9 wide.
        HighlightNode = new Shape { Radius = Shape.Round, Fill = Palette.Gold.WithAlpha(0.28f) }
            .Named("Highlight").Sized(discSize + 18).Node;
        AbilityIcon = Kit.Art().Named("AbilityIcon").Sized(discSize).Containing(ring);
        m_CostBolt.Tints = [Palette.Gold, Palette.Mist];
        CostPill = Kit.Pill(m_CostBolt, m_CostLabel).Sized(80, 38);
        this.Sounding(EAudioFile.SoundButtonAbilityPress).With(new ControlLook(this, look =>
        {
            // At Lit 0 the ring is fully transparent, and Focused moves its colour from gold to
            // white.
            ring.Color = Color.Lerp(Palette.Gold, Color.White, look.Focused).WithAlpha(look.Lit);
            Paint(look);
        }));
    }

    public string AbilityName => NameLabel.Text;

    public EInterfaceAction AbilityInterfaceAction { get; private set; } = EInterfaceAction.SingleShot;

    /// <summary>Whether the ability may be chosen.</summary>
    public bool Available
    {
        get => Interactable;
        set
        {
            // UIPlayerInterface assigns this on each frame, so an unchanged value has to return
            // before the repaint.
            if (Interactable == value)
                return;
            Interactable = value;
            _UpdateState();
        }
    }

    /// <summary>Whether the ability is being aimed.</summary>
    public bool Highlight
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            _UpdateState();
        }
    }

    protected Picture AbilityIcon { get; }

    protected Node HighlightNode { get; }

    protected Shape CostPill { get; }

    protected Label NameLabel { get; } = Kit.Heading(size: 26).Named("AbilityName");

    public virtual void Init(
        string name, int cost, EInterfaceAction iAction, Sprite? enabled, Sprite? disabled, Sprite? chosen, bool startState)
    {
        NameLabel.Text = name;
        m_CostLabel.Text = cost.ToString();
        AbilityInterfaceAction = iAction;
        (m_EnabledSprite, m_DisabledSprite, m_ChosenSprite) = (enabled, disabled, chosen);
        // Sets Interactable directly and then repaints in any case. The Available setter would
        // return early when startState equals the present value, and the new sprites would not
        // show.
        Interactable = startState;
        _UpdateState();
    }

    public override void OnPointerDown(Vector2 position)
    {
        M.Log(Channel, "OnPointerDown");
        base.OnPointerDown(position);
    }

    public override void OnPointerUp(bool clicked)
    {
        M.Log(Channel, "OnPointerUp");
        base.OnPointerUp(clicked);
    }

    protected virtual void Paint(Emphasis look)
    {
    }

    protected virtual void _UpdateState()
    {
        // Highlight outranks Available for the sprite: a chosen ability shows its chosen sprite
        // even while unavailable. The pill and the name below go by Available alone.
        AbilityIcon.Sprite = Highlight ? m_ChosenSprite : Available ? m_EnabledSprite : m_DisabledSprite;
        HighlightNode.SetActive(Highlight);
        CostPill.Stroke = Available ? Palette.Gold : Palette.Slate;
        m_CostLabel.Color = m_CostBolt.Color = Available ? Palette.Gold : Palette.Mist;
        // Keeps the label's present alpha, because SwitchAbilityButton fades the name through it
        // as the banner rolls.
        NameLabel.Color = (Available ? Palette.Paper : Palette.Mist).WithAlpha(NameLabel.Alpha);
    }
}
