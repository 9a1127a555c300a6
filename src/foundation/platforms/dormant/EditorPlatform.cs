/*
 * Fills a friend list with made-up entries during initialisation and answers friend lookups from
 * it, while launch parameters wait in one text field until they are read.
 */
namespace Orl.Platforms;

/// <summary>A development build, with made-up friends and launch parameters that can be set by hand.</summary>
public abstract class EditorPlatform : Platform
{
    private const int FriendCount = 10;
    private const int OnlineFriendCount = 4;

    private readonly List<PlatformFriend> m_Friends = [];
    private string m_GameParameters = "";

    public override PlatformFriend? GetFriend(string id) => m_Friends.Find(friend => friend.Id == id);

    public override string[] GetFriendIds() => [.. m_Friends.Select(friend => friend.Id)];

    /// <summary>
    /// The tuple takes the old text and clears the field in one step, so parameters that were set
    /// once are handed out once.
    /// </summary>
    public override string PopGameParameters()
    {
        (var parameters, m_GameParameters) = (m_GameParameters, "");
        return parameters;
    }

    public void DEBUG_SetGameParameters(string? parameters) => m_GameParameters = parameters ?? "";

    protected override void _Init()
    {
        base._Init();
        // Ids count from 0 and names from 1: i = 3 gives editor_friend_3, named Editor Friend 4,
        // the last for which the online test holds.
        for (var i = 0; i < FriendCount; i++)
            m_Friends.Add(new PlatformFriend($"editor_friend_{i}", $"Editor Friend {i + 1}", null, i < OnlineFriendCount, ""));
    }
}
