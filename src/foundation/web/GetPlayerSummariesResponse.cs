namespace Orl.Steam;

/// <summary>The store's reply to a request for player summaries.</summary>
public sealed class GetPlayerSummariesResponse
{
    public PlayerSummaries? response;
}

/// <summary>The summaries of the users that were asked for.</summary>
public sealed class PlayerSummaries
{
    public PlayerSummary?[]? players;
}

/// <summary>One store user's public profile.</summary>
public sealed class PlayerSummary
{
    public string? steamid;
    public int communityvisibilitystate;
    public int profilestate;
    public string? personaname;
    public ulong lastlogoff;
    public string? profileurl;
    public string? avatar;
    public string? avatarmedium;
    public string? avatarfull;
    public int personastate;
    public string? realname;
    public string? primaryclanid;
    public ulong timecreated;
    public int personastateflags;
    public string? loccountrycode;
}
