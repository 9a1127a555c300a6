using Norvane.UI;

namespace Norvane.View;

/// <summary>Where the parts of the in-match screen lie, in world units: the big board in the middle and a column on each side.</summary>
public static class HudLayout
{
    public const float EdgeWidth = 3;

    public static readonly Rect Header = new(555, 978, 810, 76);
    public static readonly Rect BigBoard = new(555, 152, 810, 810);
    public static readonly Rect TextBar = new(555, 28, 810, 104);
    public static readonly Rect Player = new(70, 622, 420, 340);
    public static readonly Rect SmallBoardPanel = new(70, 152, 420, 450);
    public static readonly Rect SmallBoard = new(94, 168, 372, 372);
    public static readonly Rect Opponent = new(1430, 622, 420, 340);
    public static readonly Rect Abilities = new(1430, 152, 420, 450);
    public static readonly Rect CancelButton = new(1430, 32, 170, 96);
    public static readonly Rect MainButton = new(1616, 32, 234, 96);

    /// <summary>Puts a child of a node that fills the design area at one of these places.</summary>
    public static T In<T>(this T placed, Rect place) where T : IPlaced
    {
        var offset = place.Center - Engine.DesignArea.Center;
        return placed.CenteredAt(Anchor.Center, offset.X, offset.Y).Sized(place.Width, place.Height);
    }

    public static Color ColourOf(bool firstPlayer) => firstPlayer ? Palette.FirstPlayer : Palette.SecondPlayer;

    /// <summary>A line round a panel's edge, to be tinted.</summary>
    public static Shape Edge() => new Shape { Radius = 16, Fill = Color.Clear, StrokeWidth = EdgeWidth }.Named("Edge").Fill();
}
