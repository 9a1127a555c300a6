/*
 * Builds the tree of the human's controls: the ability buttons, the action panel with its
 * instruction line, cancel and accept, and the end-turn button. The constructor wires them and
 * leaves everything hidden. OnFrame then drives ShowChoice, ShowInstructions and the outline,
 * while PanelAnimator turns a change of player index into a new edge colour. For a companion,
 * SetupButtons calls UseCompanionButtons to replace the ability buttons before it binds them to
 * actions.
 */
using Norvane.Audio;
using Norvane.UI;

namespace Norvane.View;

public sealed partial class UIPlayerInterface
{
    private const float OutlineWidth = 2;

    /// <summary>How much of a player's colour the instruction's outline takes: enough to tell, too little to blur a highlight.</summary>
    private const float OutlineShade = 0.35f;

    /// <summary>
    /// Starts in the first player's colour because PlayerIndex starts at 0, and assigning 0 to it
    /// then raises no Changed that would set the colour.
    /// </summary>
    private readonly Shape m_StateEdge = HudLayout.Edge().Tinted(HudLayout.ColourOf(firstPlayer: true));
    private readonly Label m_StateLabel = Kit.Body(size: 26).Named("Instructions").LeftAligned();
    private readonly Picture m_AbilityGlyph = Kit.Art().Tinted(Palette.Gold).CenteredAt(Anchor.Left, 60).Sized(64);
    private readonly Node m_StateBackground;

    /// <summary>The instruction's outline in each player's colour, by player index.</summary>
    private readonly Color[] m_OutlineMaterials =
        [Color.Lerp(Palette.Ink, Palette.FirstPlayer, OutlineShade), Color.Lerp(Palette.Ink, Palette.SecondPlayer, OutlineShade)];
    private readonly Node m_ActionPanel;
    /// <summary>
    /// The order is a contract: SetupButtons pairs these by position with the mine, the sonar, the
    /// bomb and the special ability, and GetActionButton takes the same index.
    /// </summary>
    private BaseAbilityButton[] m_ActionButtons = [new AbilityButton(), new AbilityButton(), new AbilityButton(), new AbilityButton()];
    /// <summary>
    /// The action that the glyph and the accept caption were last set for. It starts as null, which
    /// equals no action, so the first ShowInstructions sets both.
    /// </summary>
    private EInterfaceAction? m_DressedFor;

    /// <param name="endTurn">What the end-turn button does; without it, the button goes straight to the player's logic.</param>
    public UIPlayerInterface(Action? endTurn = null)
    {
        m_StateBackground = Kit.Panel(m_StateEdge, m_AbilityGlyph, Kit.Group("State", stateIcon, m_StateLabel).Fill(80, 0, 0, 0))
            .In(HudLayout.TextBar);
        animator.Changed += () => m_StateEdge.Color = HudLayout.ColourOf(animator.PlayerIndex == 0);
        AcceptButton = Kit.GoldButton(null, OnAccept).Named("Accept").Sounding(EAudioFile.SoundButtonConfirmationPress);
        CancelButton = Kit.QuietButton("General/Button/Cancel", OnCancel).Named("Cancel").Sounding(EAudioFile.SoundButtonCancelPress);
        EndTurnButton = Kit.GoldButton("Battle/Button/EndTurn", endTurn ?? (() => OnSingleActionPressed(nameof(EInterfaceAction.EndTurn))));
        EndTurnButton.Named(nameof(EInterfaceAction.EndTurn)).Caption.FontSize = 38;
        EndTurnButton.Caption.Wrap = false;
        AbilitiesContainer = Kit.Panel(Kit.Grid(columns: 2, new Vector2(196, 208), spacing: 4, m_ActionButtons)).Named("Abilities");
        m_ActionPanel = new Node("ActionPanel", actionPanelFadeGroup)
            .Containing(m_StateBackground, CancelButton.In(HudLayout.CancelButton), AcceptButton.In(HudLayout.MainButton));

        // The end-turn button shares the rectangle of the accept button. Once it is up,
        // UpdateEndTurnButton shows it only while the single shot is the current action.
        this.Fill().Containing(AbilitiesContainer.In(HudLayout.Abilities), m_ActionPanel.Fill(), EndTurnButton.In(HudLayout.MainButton));
        // Has to come last, since Show reaches into the abilities container, the action panel and
        // the end-turn button.
        Show(false);
    }

    public Node AbilitiesContainer { get; }

    public Button AcceptButton { get; }

    public Button CancelButton { get; }

    public Button EndTurnButton { get; }

    public Picture stateIcon { get; } = Kit.Art().Named("StateIcon").CenteredAt(Anchor.Left, 96).Sized(76);

    public FadeGroup actionPanelFadeGroup { get; } = new();

    /// <summary>What the panel's look follows.</summary>
    public PanelAnimator animator { get; } = new();

    /// <summary>
    /// Has to run before SetupButtons pairs buttons with actions. The old buttons are destroyed
    /// with the container's children, so a reference taken from GetActionButton earlier is stale
    /// afterwards.
    /// </summary>
    private void UseCompanionButtons(int playerIndex)
    {
        var colour = HudLayout.ColourOf(playerIndex == 0);
        // The old array is used only for its length, so there are as many new buttons as before.
        m_ActionButtons = [.. m_ActionButtons.Select(_ => new SwitchAbilityButton { BannerColor = colour })];
        AbilitiesContainer.DestroyChildren();
        AbilitiesContainer.Containing(Kit.Column(4, m_ActionButtons).Named("SwitchAbilities"));
    }

    private void SetOutlineMaterial(Color outline) => (m_StateLabel.OutlineColor, m_StateLabel.OutlineWidth) = (outline, OutlineWidth);

    private void ShowChoice(bool canCancel, bool canAccept)
    {
        CancelButton.Node.SetActive(canCancel);
        AcceptButton.Node.SetActive(canAccept);
    }

    private void ShowInstructions(string text, Sprite? icon)
    {
        m_StateLabel.Text = text;
        // An empty text hides the whole line, with its icon and glyph. OnFrame relies on this
        // while a shot is still being played out.
        m_StateBackground.SetActive(text != "");
        stateIcon.Sprite = icon;
        stateIcon.Node.SetActive(icon is not null);
        // With an icon the label moves right, from 35 to 158, and narrows from 615 to 502 to make
        // room for it.
        if (icon is null)
            m_StateLabel.At(Anchor.Left, 35).Sized(615, 100);
        else
            m_StateLabel.At(Anchor.Left, 158).Sized(502, 90);

        // OnFrame comes here on each frame, so the glyph is loaded and the caption set only when
        // the action changes. A new id for the same action is not picked up until another action
        // has been current in between.
        if (m_DressedFor == CurrentAction)
            return;
        m_DressedFor = CurrentAction;
        // An action without a button gets no id, and so no glyph.
        var id = m_ButtonsByAction.ContainsKey(CurrentAction) ? m_GetAction?.Invoke(CurrentAction) : null;
        m_AbilityGlyph.Sprite = id is null ? null : AbilityArt.LoadGlyph(id);
        m_AbilityGlyph.Node.SetActive(m_AbilityGlyph.Sprite is not null);
        // Whatever has no arm here reads as firing, so an ability that places or scans needs an
        // arm of its own.
        AcceptButton.Caption.Translating(CurrentAction switch
        {
            EInterfaceAction.Mine => "Battle/Button/Place",
            EInterfaceAction.Sonar => "Battle/Button/Scan",
            _ => "Battle/Button/Fire",
        });
    }

    /// <summary>The parameters of the panel's look: whose colours it wears, and whether a companion phone is placing a mine.</summary>
    public sealed class PanelAnimator
    {
        public event Action? Changed;

        public int PlayerIndex
        {
            get;
            set => Change(ref field, value);
        }

        /// <summary>
        /// A change here raises Changed too, but the handler attached in the constructor reads only
        /// PlayerIndex and so sets the same edge colour again.
        /// </summary>
        public bool LMPlayerInterfaceMine
        {
            get;
            set => Change(ref field, value);
        }

        private void Change<T>(ref T field, T value)
        {
            // DressInstructions assigns these properties on each frame; equal values stop here and
            // raise nothing.
            if (EqualityComparer<T>.Default.Equals(field, value))
                return;
            // Stored before the event is raised, because the handler reads the property back.
            field = value;
            Changed?.Invoke();
        }
    }
}
