using Norvane.UI;

namespace Norvane.Feedback.Effects;

/// <summary>Dims the arena, so that what plays in front of it stands out.</summary>
internal static class Dusk
{
    public static Shape Create(float darkness) =>
        new Shape { Fill = Palette.Ink.Darker(0.45f), Alpha = darkness }.Named(nameof(Dusk)).With(new CoverScreen());
}
