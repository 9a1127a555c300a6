namespace Norvane.Protocol;

/// <summary>One seat of a room. The user id is empty in a room that does not publish ids.</summary>
public sealed record MemberInfo(int Actor, string UserId, string Nickname, bool IsInactive);
