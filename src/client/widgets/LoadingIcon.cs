namespace Norvane.UI;

/// <summary>The spinner that shows while something is being waited for.</summary>
public sealed class LoadingIcon : Component
{
    private const float DegreesPerStep = 6;

    private readonly Picture m_Icon = Kit.Glyph(Icon.Spinner).Tinted(Palette.Gold).Fill();
    private readonly Orientation m_Orientation;

    public LoadingIcon(Orientation orientation = Orientation.Clockwise)
    {
        m_Orientation = orientation;
        this.Sized(72).Containing(m_Icon);
    }

    /// <summary>The way that the spinner turns.</summary>
    public enum Orientation
    {
        Clockwise,
        Counterclockwise,
    }

    protected override void OnFixedStep() =>
        m_Icon.Node.Rotation = (m_Icon.Node.Rotation + (m_Orientation == Orientation.Clockwise ? -DegreesPerStep : DegreesPerStep)) % 360;
}
