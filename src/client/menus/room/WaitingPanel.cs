using Norvane.Data;

namespace Norvane.UI.MenuSystem;

/// <summary>Says, under a spinner, whom the player is waiting for.</summary>
public sealed class WaitingPanel : Component
{
    public WaitingPanel(string? term = null) => this.Sized(900, 320).Containing(
        Kit.Panel().Fill(),
        new LoadingIcon().Sized(96).At(Anchor.Top, 0, -52),
        Label.Translating(term).Fill(48, 168, 48, 32));

    public Label Label { get; } = Kit.Body(size: 40).Named("WaitingLabel");

    /// <summary>Shows a term with a player's name in it.</summary>
    public void Say(string term, OpponentInfo? player) =>
        Label.Text = string.Format(Utils.GetTranslation(term), Label.Escape(player?.DisplayName ?? ""));
}
