using Norvane.Data;

namespace Norvane.UI.MenuSystem;

public sealed partial class GameModesMenu
{
    private const float Rim = 16;
    private const float ArtHeight = 400;

    private readonly Button m_ClassicModeButton;
    private readonly Button m_CommandersModeButton;

    public GameModesMenu() => this.AsScreen(
        Kit.TitleBar("GameModes/Title", OnBackPressed),
        Kit.Row(
            64,
            m_ClassicModeButton = ModeCard(EGameMode.Classic, OnClassicModeSelected, Scene(DataStore.ClassicArenaId)),
            m_CommandersModeButton = ModeCard(
                EGameMode.Commanders,
                OnCommanderModeSelected,
                Scene("BalticSea"),
                Figure("VIK", x: -200, height: 350),
                Figure("AAF", x: 200, height: 350),
                Figure("ENG", x: 0, height: 390))).At(Anchor.Center, 0, -50));

    private static Button ModeCard(EGameMode mode, Action chosen, params IEnumerable<IPlaced> art) => Kit.Card(
            chosen,
            Kit.Group("Picture", art).With(new Mask { Shape = MaskShape.Rounded, Radius = 8 }).AlongTop(ArtHeight, Rim, Rim),
            Kit.Title($"GameModes/{mode}", 68).Tinted(Palette.Gold).AlongTop(92, ArtHeight + 36, 40),
            Kit.Body($"GameModes/{mode}/Description").Aligned(TextAlign.Center, VerticalAlign.Top).Fill(48, ArtHeight + 136, 48, 28))
        .Named($"{mode}Button")
        .Sized(700, 710);

    private static Picture Scene(string arenaId)
    {
        var thumbnail = ResourceManager.LoadArenaTexture($"BgThumb{arenaId}", arenaId, ContextTag.Frontend);
        return new Picture { Sprite = thumbnail, Fit = PictureFit.Cover }.Fill();
    }

    private static Picture Figure(string commanderId, float x, float height) =>
        Kit.Art(ResourceManager.LoadCommanderBaseTexture($"{commanderId}_BASE", commanderId, ContextTag.Frontend))
            .At(Anchor.Bottom, x)
            .Sized(height * 0.8f, height);
}
