namespace Orl.Platforms;

/// <summary>Phones, tablets and browsers.</summary>
public abstract class MobilePlatform : Platform;
