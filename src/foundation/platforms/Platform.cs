using Orl.Storage;

namespace Orl.Platforms;

/// <summary>What differs between the targets we ship to. The answers here are those of a target with no account service.</summary>
public abstract class Platform
{
    /// <summary>The kind of text handed to the profanity filter.</summary>
    public enum EFilterTextContext
    {
        Unknown,
        GameContent,
        Chat,
        Name,
    }

    /// <summary>Creates the platform, its services under <paramref name="parent"/>, and its persistent storage.</summary>
    public static void Init<T>(Node? parent) where T : Platform, new()
    {
        var platform = Engine.Local<State>().Platform = new T();
        platform._InitializeSystems(parent);
        platform._Init();
    }

    /// <summary>The current platform; null only before start-up has called <see cref="Init"/>.</summary>
    public static Platform Get() => Engine.Local<State>().Platform!;

    public static T? Get<T>() where T : Platform => Get() as T;

    public virtual string GetUserId() => "";

    public virtual string GetDisplayName() => "";

    public virtual PlatformFriend? GetFriend(string id) => null;

    public virtual string[] GetFriendIds() => [];

    public PlatformFriend?[] GetPlatformFriends() => Array.ConvertAll(GetFriendIds(), GetFriend);

    /// <summary>The text to show in place of <paramref name="input"/>.</summary>
    public virtual string ProfanityFilter(string input, EFilterTextContext context, string? sourcePlayerId) => input;

    public virtual Achievements.Achievements[] GetAchievementHandlers() => [];

    public virtual void InviteFriend(string id, string extra)
    {
    }

    /// <summary>The launch parameters that nobody has taken yet.</summary>
    public virtual string PopGameParameters() => "";

    protected virtual void _Init() => PersistentStorage.Init(_CreatePersistentStorageHandler());

    protected virtual void _InitializeSystems(Node? parent)
    {
    }

    protected abstract PersistentStorage _CreatePersistentStorageHandler();

    /// <summary>The platform of one engine.</summary>
    private sealed class State
    {
        public Platform? Platform { get; set; }
    }
}
