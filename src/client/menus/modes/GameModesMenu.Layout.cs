/*
 * Lays out the mode screen as a title bar above two cards, one for each game mode. The cards are
 * themselves the buttons, and they are kept in fields because the rest of the menu disables them
 * together and gives them focus.
 */
using Norvane.Data;

namespace Norvane.UI.MenuSystem;

public sealed partial class GameModesMenu
{
    private const float ArtHeight = 400;

    private readonly Button m_ClassicModeButton;
    private readonly Button m_CommandersModeButton;

    public GameModesMenu() => this.AsScreen(
        Kit.TitleBar("GameModes/Title", OnBackPressed),
        Kit.Row(
            64,
            m_ClassicModeButton = ModeCard(EGameMode.Classic, OnClassicModeSelected, DataStore.ClassicArenaId),
            m_CommandersModeButton = ModeCard(
                EGameMode.Commanders,
                OnCommanderModeSelected,
                "BalticSea",
                Tableau.Figure("VIK", x: -200, height: 350),
                Tableau.Figure("AAF", x: 200, height: 350),
                Tableau.Figure("ENG", x: 0, height: 390))).At(Anchor.Center, 0, -50));

    /// <summary>
    /// The enum member's name becomes part of the translation terms and the node name: Classic
    /// gives "GameModes/Button/ClassicMode", "GameModes/Classic/Description" and "ClassicButton".
    /// Renaming a member therefore breaks its texts.
    /// </summary>
    private static Button ModeCard(EGameMode mode, Action chosen, string arenaId, params IEnumerable<IPlaced> figures) => Kit.Card(
            chosen,
            Tableau.Of(arenaId, ArtHeight, figures),
            Kit.Title($"GameModes/Button/{mode}Mode", 68).Tinted(Palette.Gold).AlongTop(92, ArtHeight + 36, 40),
            Kit.Body($"GameModes/{mode}/Description").Aligned(TextAlign.Center, VerticalAlign.Top).Fill(48, ArtHeight + 136, 48, 28))
        .Named($"{mode}Button")
        .Sized(700, 710);
}
