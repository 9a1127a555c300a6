namespace Orl.Input;

/// <summary>A glyph's place in a sprite font, for use inside a text.</summary>
public sealed record FontSprite(string spriteFontAssetbundle, string spriteFontFilename, int spriteIndex);

/// <summary>Ties a glyph's file to its place in a sprite font.</summary>
public readonly record struct GlyphSpriteMap(string glyphFilename, FontSprite fontAsset);
