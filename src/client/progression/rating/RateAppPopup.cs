/*
 * Builds the popup with a poster, a row of five stars and two buttons, and leaves the outcome of a
 * press on the rate button to whoever sets its callback. RateController shows it, sets that
 * callback and listens for the dismissal.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>Invites the player to rate the game in its store.</summary>
public sealed class RateAppPopup : Popup<RateAppPopup>
{
    private readonly Button m_RateButton;

    public RateAppPopup()
    {
        const int Stars = 5;

        var scene = Backdrops.Splash(ContextTag.Frontend);
        var poster = new Picture { Sprite = scene, Fit = PictureFit.Cover }.Named("Poster").Sized(788, 340)
            .With(new Mask { Shape = MaskShape.Rounded, Radius = 12 })
            .Containing(
                new GameLogo().At(Anchor.Top, 0, -20).Sized(430, 120),
                Kit.Row(8, Enumerable.Range(0, Stars).Select(static _ => Kit.Glyph(Emblem.Star, 68))).At(Anchor.Bottom, 0, 14));
        m_DismissButton = Kit.QuietButton("Rate App/Button/Later").Named("LaterButton").Sized(340, 92);
        m_RateButton = Kit.GoldButton("Rate App/Button/Rate", _OnRatePressed).Named("RateButton").Sized(340, 92);
        this.AsPopup(Icon.Star, 900, poster, Kit.Row(28, m_DismissButton, m_RateButton));
    }

    /// <summary>Told that the player wants to go to the store.</summary>
    public delegate void RatePressedCallback();

    public RatePressedCallback? OnRatePressedCallback { get; set; }

    public override void OnBackPressed() => Dismiss();

    public override Node GetFocusObject() => m_RateButton.Node;

    /// <summary>
    /// Only passes the press on and leaves the popup open; RateController's callback hides it after
    /// opening the store. With no callback set, a press does nothing.
    /// </summary>
    private void _OnRatePressed() => OnRatePressedCallback?.Invoke();
}
