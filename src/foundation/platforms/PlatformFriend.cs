/*
 * Holds a friend's details as passed to the constructor; only ExtraData can change later, when
 * SetExtraData replaces the whole string.
 */
namespace Orl.Platforms;

/// <summary>One friend of the local user.</summary>
public sealed class PlatformFriend(string id, string displayName, Sprite? avatar, bool isOnline, string extraData)
{
    public string Id { get; } = id;

    public string DisplayName { get; } = displayName;

    public Sprite? Avatar { get; } = avatar;

    public bool IsOnline { get; } = isOnline;

    public string ExtraData { get; private set; } = extraData;

    public void SetExtraData(string extraData) => ExtraData = extraData;
}
