namespace Orl.Input;

/// <summary>One kind of gamepad: the collection that holds its glyphs, and the glyph of each of its controls.</summary>
public readonly record struct ControllerMetadata(string editorName, string name, string guid, string glyphsAssetbundle)
{
    public List<ControllerButtonMetadata> buttonMetadata { get; init; } = [];
}

/// <summary>One control of a gamepad, and the file of its picture.</summary>
public readonly record struct ControllerButtonMetadata(string elementId, string elementName, string elementType, string glyphFilename)
{
    private const int FirstAxisId = 100;

    public ControllerButtonMetadata(Binding control, string glyphFilename)
        : this(ElementIdOf(control), Path.GetFileNameWithoutExtension(glyphFilename), control.Source.ToString(), glyphFilename)
    {
    }

    /// <summary>Numbers a gamepad's buttons and axes in one range.</summary>
    public static string ElementIdOf(Binding control) =>
        $"{control.Element + (control.Source == Binding.Device.GamepadAxis ? FirstAxisId : 0)}";
}
