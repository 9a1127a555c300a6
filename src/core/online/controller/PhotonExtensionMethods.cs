namespace Orl.Network.Photon;

/// <summary>Conversions between the controller's maps and the room client's.</summary>
public static class PhotonExtensionMethods
{
    public static T ToDictionaryType<T>(this IDictionary<object, object> map) where T : IDictionary<object, object>, new() => [.. map];
}
