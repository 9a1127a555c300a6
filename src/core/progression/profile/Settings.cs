namespace Norvane.Data;

/// <summary>The player's settings, stored in the profile in this order and copied whole.</summary>
public record struct Settings(string? language, bool music, bool sfx, float musicVolume, float sfxVolume, bool hdRumble);
