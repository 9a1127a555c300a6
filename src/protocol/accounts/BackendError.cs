namespace Norvane.Protocol;

/// <summary>The body of every answer of the back-end that is not a success.</summary>
public sealed record BackendError(EBackendError Code, string Message, string Details = "")
{
    public override string ToString() => $"{Code}: {Message} {Details}".TrimEnd();
}

/// <summary>Why a back-end request failed.</summary>
public enum EBackendError
{
    /// <summary>No answer, or one that is not the back-end's.</summary>
    ServiceUnavailable = 1,
    InvalidRequest = 1000,
    NotAuthenticated = 1001,
    TooManyRequests = 1002,
    StorageLimitExceeded = 1003,
    SocialLoginNotConfigured = 1010,
    AccountAlreadyLinked = 1011,
    LinkedAccountAlreadyClaimed = 1012,
    InvalidSocialToken = 1013,
}
