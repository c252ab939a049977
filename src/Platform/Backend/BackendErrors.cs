namespace Bistro.Platform;

/// <summary>The service and error names of the game backend's failures.</summary>
public static class BackendErrors
{
    public const string AuthService = "auth";
    public const string NetworkService = "network";
    public const string ContextService = "context";
    public const string ContentService = "content";
    public const string RemoteConfigService = "remoteConfig";
    public const string FileStorageService = "fileStorage";
    public const string AnalyticsService = "analytics";

    /// <summary>Registration of a login that an account already has.</summary>
    public const string EmailAlreadyRegistered = "EmailAlreadyRegisteredError";
    /// <summary>A login asked to merge a device user that has credentials of its own.</summary>
    public const string UnableToMerge = "UnableToMergeError";
    /// <summary>The Facebook account is attached to another backend user.</summary>
    public const string FacebookAlreadyAttached = "FacebookAlreadyAttachedError";
    /// <summary>The credential was not issued for that login, has expired, or its identity was deleted.</summary>
    public const string InvalidCredentials = "InvalidCredentialsError";
    /// <summary>No account has the login.</summary>
    public const string UnknownLogin = "UnknownLoginError";
    /// <summary>The request's session is unknown or was ended.</summary>
    public const string InvalidSession = "InvalidSessionError";
    /// <summary>The request names a player other than the caller.</summary>
    public const string NotAuthorized = "NotAuthorizedError";
    public const string InvalidArguments = "InvalidArgumentsError";
    public const string UnknownService = "UnknownServiceError";
    public const string OperationNotAvailable = "OperationNotAvailableError";
    public const string ContentNotFound = "ContentNotFoundError";
    public const string NoConnectivity = "NoConnectivityError";
    public const string RequestFailed = "RequestFailedError";
    public const string Stopped = "ContextStoppedError";
    /// <summary>The session, or the server in all, has as many open event streams as it may.</summary>
    public const string TooManyStreams = "TooManyStreamsError";
    /// <summary>The caller sent more requests than the game server takes from one address or one player; it asks to wait (Retry-After).</summary>
    public const string TooManyRequests = "TooManyRequestsError";
}
