namespace Norvane.UI;

/// <summary>Marks a gamepad glyph. This game shows none, so the node removes itself.</summary>
public sealed class InputIcon : Component
{
    protected override void OnCreated() => Node.Destroy();
}

/// <summary>Keeps a gamepad glyph on the side of a toggle that matches its state.</summary>
public sealed class InputToggle(Toggle toggle, Picture image, Vector2 offPosition, Vector2 onPosition) : Component
{
    protected override void OnFrame()
    {
        if (toggle.Exists() && image.Exists())
            image.Node.LocalPosition = toggle.IsOn ? onPosition : offPosition;
    }
}

/// <summary>Marks a gamepad glyph that stands in a line of text.</summary>
public sealed class InputFontIcon : Component;

/// <summary>Marks the gamepad glyph on a scroll bar.</summary>
public sealed class InputScrollviewHandle : Component;

/// <summary>Marks the gamepad glyph on a slider.</summary>
public sealed class InputSliderHandle : Component;
