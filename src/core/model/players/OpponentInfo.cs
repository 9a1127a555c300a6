/*
 * Holds a player's identity, name, stars, commander and picture for the lobby. A record is built
 * from loose values, from another record or from a GamePlayer with a profile, and the Override
 * methods, SetAvatar and CheckOpponentDisplayName adjust it afterwards. The picture exists in two
 * forms: m_AvatarData says where it comes from, while m_Avatar holds the loaded sprite for this
 * device only.
 */
using Newtonsoft.Json;
using Norvane.Ranks;
using Orl.Platforms;

namespace Norvane.Data;

/// <summary>What the lobby knows of a player; its field JSON is the card that peers exchange.</summary>
public sealed class OpponentInfo
{
    [Stored] private readonly string m_Id = "";
    [Stored] private string m_DisplayName = "";
    [Stored] private int m_Stars;
    [Stored] private LocalPicture m_Avatar;
    [Stored] private readonly AvatarData m_AvatarData = new();
    [Stored] private readonly string m_Commander = "";
    [Stored] private int m_PlayerIndex;

    /// <summary>
    /// Takes the name unfiltered; CheckOpponentDisplayName is a separate step. No sprite is set, so
    /// Avatar is null until SetAvatar is called.
    /// </summary>
    public OpponentInfo(
        string id, string commander, string displayName, int stars, bool isFakeMPMatch, AvatarData? avatarData, int playerIndex)
    {
        m_Id = id;
        m_Commander = commander;
        m_DisplayName = displayName;
        m_Stars = stars;
        IsFakeMPMatch = isFakeMPMatch;
        // Null keeps the empty AvatarData from the field's initialiser, so DataAvatar is not null
        // here.
        m_AvatarData = avatarData ?? m_AvatarData;
        m_PlayerIndex = playerIndex;
    }

    /// <summary>
    /// The sprite is no constructor argument, so it is carried over separately. Both records share
    /// one AvatarData object, and a change to it shows in both.
    /// </summary>
    public OpponentInfo(OpponentInfo other)
        : this(other.Id, other.Commander, other.DisplayName, other.Stars, other.IsFakeMPMatch, other.DataAvatar, other.PlayerIndex) =>
        SetAvatar(other.Avatar);

    /// <summary>The record of a player that has a profile.</summary>
    public OpponentInfo(GamePlayer player)
    {
        var user = player.User ?? throw new ArgumentException("The player has no profile.", nameof(player));
        m_Id = player.playerId;
        m_Commander = player.commanderId;
        m_DisplayName = user.DisplayName ?? "";
        m_Stars = user.stars;
        m_AvatarData = new AvatarData(user.AvatarId, user.AvatarUrl);
        m_PlayerIndex = 1;
        SetAvatar(user.picture);
        // Comes last because the filter reads the name and id assigned above.
        CheckOpponentDisplayName();
    }

    /// <summary>
    /// Leaves every field at its initialiser, which lets a JSON reader create the record before
    /// filling it.
    /// </summary>
    private OpponentInfo()
    {
    }

    /// <summary>The opponent looks like an online one but is the computer.</summary>
    public bool IsFakeMPMatch { get; set; }

    public string Id => m_Id;

    public string DisplayName => m_DisplayName;

    public int Stars => m_Stars;

    [JsonIgnore]
    public Sprite? Avatar => m_Avatar.Sprite;

    public AvatarData DataAvatar => m_AvatarData;

    public string Commander => m_Commander;

    public int PlayerIndex => m_PlayerIndex;

    /// <summary>
    /// Worked out from the stars at each call, so OverrideStars changes the rank as well.
    /// </summary>
    [JsonIgnore]
    public int Rank => RankSystem.GetRankFromStars(m_Stars, 0);

    public void CheckOpponentDisplayName() => m_DisplayName = FilterName(m_DisplayName, m_Id);

    public void OverrideIndex(int index) => m_PlayerIndex = index;

    public void OverrideStars(int stars) => m_Stars = stars;

    public void OverrideName(string name) => m_DisplayName = name;

    public void SetAvatar(Sprite? picture) => m_Avatar = new LocalPicture(picture);

    /// <summary>
    /// The name comes back unchanged when there is no platform or its filter returns null.
    /// </summary>
    internal static string FilterName(string name, string playerId) =>
        Platform.Get()?.ProfanityFilter(name, Platform.EFilterTextContext.Name, playerId) ?? name;

    /// <summary>A picture means nothing on another device, so it travels as an empty object.</summary>
    private readonly record struct LocalPicture(Sprite? Sprite);
}
