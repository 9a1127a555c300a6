using Norvane.UI;

namespace Norvane.Prototyping;

/// <summary>One row of the statistics table: a figure's name, and its value for each player.</summary>
public sealed class EndGameStat : Component
{
    public EndGameStat(string stat, string you, string opponent) => this.Named(stat).Sized(0, 54).Containing(
        Kit.Body().Named("Stat").Saying(stat).LeftAligned().Fill(16, 0, 440, 0),
        Kit.Heading(size: 34).Named("You").Saying(you).Tinted(Palette.FirstPlayer).At(Anchor.Right, -220).Sized(200, 54),
        Kit.Heading(size: 34).Named("Opponent").Saying(opponent).Tinted(Palette.SecondPlayer).At(Anchor.Right).Sized(200, 54));
}
