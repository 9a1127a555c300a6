/*
 * Composes a rounded band from an arena's thumbnail and the figures passed in, which Figure can
 * build. The thumbnail comes first in the group so that the figures stand in front of it.
 */
namespace Norvane.UI;

/// <summary>The picture at the head of a card: commanders standing before an arena.</summary>
public static class Tableau
{
    public const float Rim = 16;

    private const float FigureAspect = 0.8f;

    public static Node Of(string arenaId, float height, params IEnumerable<IPlaced> figures) =>
        Kit.Group("Picture", [new Picture { Sprite = ArenaIds.LoadThumbnail(arenaId), Fit = PictureFit.Cover }.Fill(), .. figures])
            .With(new Mask { Shape = MaskShape.Rounded, Radius = 8 })
            .AlongTop(height, Rim, Rim);

    public static Picture Figure(string commanderId, float x, float height) =>
        Kit.Art(CommanderIds.LoadFigure(commanderId, ContextTag.Frontend)).At(Anchor.Bottom, x).Sized(height * FigureAspect, height);
}
