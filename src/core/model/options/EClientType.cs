namespace Norvane.Data;

/// <summary>The role of this device: a game of its own, a controller for a shared screen, or that screen.</summary>
public enum EClientType
{
    Standalone,
    LocalMultiplayerClient,
    LocalMultiplayerHost,
}
