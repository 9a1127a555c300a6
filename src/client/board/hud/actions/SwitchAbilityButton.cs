/*
 * Lays the ability button out as an icon with a banner beside it, and rolls the banner by changing
 * its width and the name's alpha together. ChangeState records the old and new states, starts a
 * tween only when the banner goes from hidden to visible or back, and then repaints. While the
 * tween runs it alone sets the width; when it ends it calls RefreshState, which settles the banner
 * at the width its state asks for.
 */
using Norvane.UI;

namespace Norvane.View;

/// <summary>An ability's button on a shared screen's controller: its name is on a banner that unrolls beside it.</summary>
public sealed class SwitchAbilityButton : BaseAbilityButton
{
    private const float DEFAULT_SCALE = 1;
    private const float HIGHLIGHTED_SCALE = 1.05f;
    private const float BANNER_HIDDEN_SIZE = 89;
    private const float BANNER_PREVIEW_SIZE = 235;
    private const float BANNER_ACTIVE_SIZE = 265;
    private const float BannerHeight = 68;
    private const float Duration = 0.15f;

    private readonly Shape m_Banner = new() { Radius = 10 };
    private ESwitchAbilityState m_PrevState;
    private Tween? m_Transition;

    public SwitchAbilityButton()
        : base(discSize: 96)
    {
        // In capitals, the longest names are wider than the banner.
        NameLabel.UpperCase = false;
        m_Banner.Named("Banner").At(Anchor.Left, 70).Sized(BANNER_HIDDEN_SIZE, BannerHeight).Containing(NameLabel.Fill(38, 2, 24, 2));
        this.Sized(396, 104).Containing(
            m_Banner, HighlightNode.CenteredAt(Anchor.Left, 56), AbilityIcon.CenteredAt(Anchor.Left, 56));
        // Hung on the banner's right side, so the pill travels with that edge as the banner
        // widens.
        CostPill.CenteredAt(Anchor.Right, 18).Under(m_Banner.Node);
    }

    /// <summary>How far the banner is unrolled. The two visible states look alike.</summary>
    public enum ESwitchAbilityState
    {
        Hidden,
        Preview,
        Active,
    }

    public ESwitchAbilityState BannerState { get; private set; }

    /// <summary>
    /// Setting this does not repaint; _UpdateState reads it the next time it runs.
    /// UseCompanionButtons therefore sets it as it creates the button, before Init.
    /// </summary>
    public Color BannerColor { get; set; } = Palette.FirstPlayer;

    public override void Init(
        string name, int cost, EInterfaceAction iAction, Sprite? enabled, Sprite? disabled, Sprite? chosen, bool startState)
    {
        // Comes before base.Init, which calls the _UpdateState below, and that reads BannerState.
        m_PrevState = BannerState = ESwitchAbilityState.Hidden;
        base.Init(name, cost, iAction, enabled, disabled, chosen, startState);
    }

    public void ChangeState(ESwitchAbilityState state)
    {
        (m_PrevState, BannerState) = (BannerState, state);
        // Starts the tween before the repaint, so that _UpdateState finds it running and leaves
        // the width to it instead of jumping to the end.
        _UpdateAnimation();
        RefreshState();
    }

    public void RefreshState() => _UpdateState();

    protected override void _UpdateState()
    {
        base._UpdateState();
        var isShown = BannerState != ESwitchAbilityState.Hidden;
        var standsOut = isShown && Highlight;
        m_Banner.Fill = Available ? BannerColor.Darker(0.25f) : Palette.Well;
        // Overrides what the base has just set from Highlight alone: a hidden banner shows no
        // highlight.
        HighlightNode.SetActive(standsOut);
        HighlightNode.Scale = AbilityIcon.Node.Scale = new Vector2(standsOut ? HIGHLIGHTED_SCALE : DEFAULT_SCALE);
        // With no tween running the width is set at once: 235 for a visible banner, 265 for a
        // highlighted one. When hidden the share is 0, so the full width drops out and 89 remains.
        if (m_Transition is not { IsRunning: true })
            Unroll(isShown ? 1 : 0, standsOut ? BANNER_ACTIVE_SIZE : BANNER_PREVIEW_SIZE);
    }

    private void _UpdateAnimation()
    {
        var wasHidden = m_PrevState == ESwitchAbilityState.Hidden;
        // Only a change of visibility animates. Preview to Active compares false with false and
        // starts nothing.
        if (wasHidden != (BannerState == ESwitchAbilityState.Hidden))
            _AnimateBanner(show: wasHidden);
    }

    private void _AnimateBanner(bool show)
    {
        m_Transition?.Cancel();
        // Aims at the preview width even for a highlighted button; the RefreshState at the end
        // then widens it to 265.
        m_Transition = Tween.Value(this, show ? 0 : 1, show ? 1 : 0, Duration, share => Unroll(share, BANNER_PREVIEW_SIZE))
            .Then(RefreshState);
    }

    private void Unroll(float share, float fullWidth)
    {
        // Half way to the preview width, a share of 0.5 gives 89 + 0.5 * (235 - 89) = 162, with
        // the name at half alpha.
        m_Banner.Sized(float.Lerp(BANNER_HIDDEN_SIZE, fullWidth, share), BannerHeight);
        NameLabel.Alpha = share;
    }
}
