namespace Norvane.Protocol;

/// <summary>Logs in with a device's secret id, which makes an account on first use.</summary>
public sealed record DeviceLoginRequest(string DeviceId)
{
    public override string ToString() => nameof(DeviceLoginRequest);
}

/// <summary>Logs in with, or links, the social account that a token stands for.</summary>
public sealed record SocialRequest(string Token)
{
    public override string ToString() => nameof(SocialRequest);
}

/// <summary>A token verifier's answer: whose token it is.</summary>
public sealed record SocialIdentity(string UserId);

/// <summary>A login. Every later request carries the session token as its bearer token.</summary>
public sealed record LoginResult(string PlayerId, string SessionToken, bool NewlyCreated)
{
    public override string ToString() => $"{nameof(LoginResult)} {PlayerId}";
}
