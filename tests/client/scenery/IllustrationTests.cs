/*
 * Asks the resource manager for the pictures of each commander and arena in the data store, so an
 * entry added there without its artwork fails here. A second test places the animated backdrop of
 * each arena and of the main menu in a scene and checks that its pieces change over time.
 */
using Norvane.Data;
using Norvane.Scenery;
using Norvane.UI;

namespace Norvane.Tests;

public sealed class IllustrationTests : IDisposable
{
    private const string Tag = ContextTag.InGame;

    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryCommanderAndArenaHasAllItsPictures()
    {
        // Assert.All goes on after a failure and reports them together, so one run lists every
        // commander that lacks a picture.
        Assert.All(DataStore.ListPossibleCommanders(), id =>
        {
            // The id is put before each name, so RYN needs RYN_AVATAR, RYN_THUMB and so on.
            Assert.All(["AVATAR", "THUMB", "WIN", "LOSE"],
                name => Assert.NotNull(ResourceManager.LoadCommanderTexture($"{id}_{name}", id, Tag)));
            Assert.All(["PL_HIT", "PL_MISS", "OPP_HIT", "OPP_MISS"],
                name => Assert.NotNull(ResourceManager.LoadCommanderReactionTexture($"{id}_{name}", id)));
            Assert.NotNull(ResourceManager.LoadCommanderBaseTexture($"{id}_BASE", id, Tag));
            Assert.NotNull(ResourceManager.LoadCommanderBackgroundTexture($"{id}_BACKGROUND", id, Tag));
            // The thumbnail is loaded a second time, now through the general loader, which takes a
            // file name with its extension and an explicit folder.
            Assert.NotNull(ResourceManager.LoadResource<Sprite>($"{id}_THUMB.png", "Textures/Commanders/", "commanders_thumbs", Tag));
            Assert.NotNull(ResourceManager.LoadResource<Sprite>($"{id}_Coin.png", "Textures/Coins/", "coin_textures", Tag));
        });

        Assert.All(DataStore.ListPossibleArenas(), id =>
        {
            // The background goes by the bare id, the others by a prefix: BalticSea needs
            // BgThumbBalticSea and water_BalticSea.png.
            Assert.NotNull(ResourceManager.LoadArenaBackgroundTexture(id, id, Tag));
            Assert.NotNull(ResourceManager.LoadArenaTexture($"BgThumb{id}", id, Tag));
            Assert.NotNull(ResourceManager.LoadResource<Sprite>($"water_{id}.png", "Textures/SinkPrefabs/", "sink_water_textures", Tag));
        });
    }

    [Fact]
    public void EveryBackdropHasAnAnimationWhosePiecesAllShowAndMove()
    {
        BackdropAnimations.Register();
        // The names come from the data store and not from the registered scenes, so an arena
        // without an animation cannot slip by.
        foreach (var scene in DataStore.ListPossibleArenas().Append("MainMenu"))
        {
            var layer = ResourceManager.LoadAnimation($"Bg{scene}Animations", ContextTag.InGame)!.Instantiate(m_Host.Scene);
            var pieces = layer.Children.Select(child => child.Require<Picture>()).ToList();
            var before = pieces.ConvertAll(Look);

            m_Host.Run(0.5f);

            Assert.NotEmpty(pieces);
            Assert.All(pieces, piece => Assert.NotNull(piece.Sprite));
            Assert.All(pieces, (piece, i) => Assert.NotEqual(before[i], Look(piece)));
        }

        static (Vector2, float) Look(Picture piece) => (piece.Node.Position, piece.Alpha);
    }
}
