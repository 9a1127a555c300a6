/*
 * Loads each registered backdrop layer by its name, places it in a host's scene and compares its
 * pictures before and after half a second.
 */
using Norvane.Scenery;
using Norvane.UI;

namespace Norvane.Tests;

public sealed class BackdropAnimationTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void EveryLayerLoadsByNameAndEveryPieceOfItHasAPictureAndMoves()
    {
        // Registration comes first because the loads below find the layers by name.
        BackdropAnimations.Register();
        foreach (var scene in BackdropAnimations.Scenes)
        {
            var layer = ResourceManager.LoadAnimation($"Bg{scene}Animations", ContextTag.InGame)!.Instantiate(m_Host.Scene);
            var pieces = layer.Children.Select(child => child.Require<Picture>()).ToList();
            var before = pieces.ConvertAll(Look);

            m_Host.Run(0.5f);

            Assert.NotEmpty(pieces);
            Assert.All(pieces, piece => Assert.NotNull(piece.Sprite));
            Assert.All(pieces, (piece, i) => Assert.NotEqual(before[i], Look(piece)));
        }

        // A piece that only fades counts as moving, since its alpha is compared too; one that only
        // turned or grew would not.
        static (Vector2, float) Look(Picture piece) => (piece.Node.Position, piece.Alpha);
    }
}
