/*
 * Carries a failure from the code that finds it up to BackendRoutes, which sends Code and the
 * message to the client as the body and Status as the HTTP status.
 */
namespace Norvane.Server;

/// <summary>Ends a back-end request with an error for the client.</summary>
internal sealed class BackendException(EBackendError code, string message, Exception? cause = null) : Exception(message, cause)
{
    public EBackendError Code => code;

    /// <summary>
    /// A code with no arm of its own, such as InvalidRequest, gets 400.
    /// </summary>
    public int Status => code switch
    {
        EBackendError.NotAuthenticated or EBackendError.InvalidSocialToken => StatusCodes.Status401Unauthorized,
        EBackendError.TooManyRequests => StatusCodes.Status429TooManyRequests,
        EBackendError.StorageLimitExceeded => StatusCodes.Status413PayloadTooLarge,
        EBackendError.SocialLoginNotConfigured => StatusCodes.Status501NotImplemented,
        EBackendError.AccountAlreadyLinked or EBackendError.LinkedAccountAlreadyClaimed => StatusCodes.Status409Conflict,
        EBackendError.ServiceUnavailable => StatusCodes.Status503ServiceUnavailable,
        _ => StatusCodes.Status400BadRequest,
    };
}
