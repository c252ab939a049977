namespace Bistro.Platform;

/// <summary>One call of a server operation: its arguments and the user of the caller's session.</summary>
sealed record ServiceCall(string Service, string Operation, ServiceArguments Arguments, long? CallerId)
{
    /// <summary>The caller's user id; fails the call when it came without a valid session.</summary>
    public long RequireCaller() => CallerId ?? throw BackendAuthService.InvalidSession();

    /// <summary>The caller's user id, which the argument must name; another player's id is refused.</summary>
    public long RequireSelf(long userId)
    {
        long caller = RequireCaller();
        return caller == userId ? caller : throw new BackendException(Service, BackendErrors.NotAuthorized, $"{Operation} names another player");
    }
}
