namespace Keel;

/// <summary>Lays a graphic in the x-y plane of its node's place in space, where a <see cref="Camera"/> sees it.</summary>
/// <param name="graphic">A graphic outside the tree. At a new node's size it covers one unit square.</param>
public class Sheet(Graphic graphic) : Component
{
    /// <summary>How many units of the graphic make one unit of space.</summary>
    public const float Resolution = 100;

    /// <summary>A plain square.</summary>
    public Sheet()
        : this(new Shape())
    {
    }

    public Graphic Graphic => graphic;

    public Color Color { get => graphic.Color; set => graphic.Color = value; }

    internal static List<Sheet> Live => Engine.Local<List<Sheet>>();

    /// <summary>From the graphic to the camera that is drawing.</summary>
    internal Matrix4x4 ToCamera { get; set; }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);
}
