using Resources = Orl.ResourceSystem.ResourceSystem;

namespace Orl.Input;

/// <summary>Says, for each kind of gamepad, which picture shows each of its controls.</summary>
public sealed class ControllerGlyphsDatabase(ControllerMetadata[] controllers, params GlyphSpriteMap[] glyphToSpriteMap)
{
    /// <summary>The identifier of a gamepad that reports no make of its own.</summary>
    public static readonly string StandardGuid = Guid.Empty.ToString();

    private ControllerMetadata[] m_ControllerGlyphsDatabase = controllers;
    private Dictionary<(string Guid, string ElementId), string> m_GlyphFiles = [];
    private Dictionary<string, string> m_Collections = [];
    private Dictionary<string, FontSprite> m_FontSprites = [];

    /// <summary>Builds the lookups from the descriptions.</summary>
    public void Init()
    {
        m_Collections = m_ControllerGlyphsDatabase.ToDictionary(controller => controller.guid, controller => controller.glyphsAssetbundle);
        m_GlyphFiles = m_ControllerGlyphsDatabase
            .SelectMany(pad => pad.buttonMetadata.Select(element => ((pad.guid, element.elementId), element.glyphFilename)))
            .ToDictionary();
        m_FontSprites = glyphToSpriteMap.ToDictionary(entry => entry.glyphFilename, entry => entry.fontAsset);
    }

    public ControllerMetadata[] Get() => m_ControllerGlyphsDatabase;

    public void Set(ControllerMetadata[] database) => m_ControllerGlyphsDatabase = database;

    /// <summary>The control's picture in a variation such as "pressed", or its plain one when there is no such variation.</summary>
    public Sprite? GetControllerButtonGlyph(string controllerGuid, string elementId, string variation = "")
    {
        if (!m_GlyphFiles.TryGetValue((controllerGuid, elementId), out var file))
            return null;

        var collection = m_Collections[controllerGuid];
        var varied = variation == ""
            ? null
            : Resources.Load<Sprite>(file.Insert(file.Split('.')[0].Length, $"_{variation}"), collection, "");
        return varied ?? Resources.Load<Sprite>(file, collection, "");
    }

    public FontSprite? GetControllerButtonFontSprite(string controllerGuid, string elementId) =>
        m_GlyphFiles.TryGetValue((controllerGuid, elementId), out var file) ? m_FontSprites.GetValueOrDefault(file) : null;
}
