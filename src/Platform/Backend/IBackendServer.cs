namespace Bistro.Platform;

/// <summary>
/// The game backend's service layer as a device's context reaches it: in this process
/// (<see cref="LocalBackend"/>) or across the network (<see cref="RemoteBackend"/>). Every method
/// blocks until the backend answered and fails with a <see cref="BackendException"/>; the acting
/// user is always the one of the session given.
/// </summary>
public interface IBackendServer
{
    string ProjectId { get; }

    /// <summary>Returns once the backend answers; fails with the "network" service while it cannot be reached.</summary>
    void Ping();

    /// <summary>A new anonymous user and its session.</summary>
    (BackendUser User, BackendToken Session) CreateDeviceUser();

    bool IsLoginAvailable(string login);

    /// <summary>Adds the login to the session's user.</summary>
    BackendUser Register(BackendToken session, string login, string credential);

    /// <summary>Attaches the Facebook account that the access token proves to the session's user.</summary>
    BackendUser AttachFacebook(BackendToken session, string facebookAccessToken);

    /// <summary>A new session of the login's account; merging takes the device session's anonymous user into it.</summary>
    BackendToken Login(BackendToken? deviceSession, string login, string credential, bool merge);

    BackendUser UserOf(BackendToken session);

    void EndSession(BackendToken session);

    /// <summary>Calls an operation of a server service with one JSON text per argument and answers its one JSON value.</summary>
    string CallService(BackendToken? session, string serviceName, string operationName, IReadOnlyList<string> jsonArgs);

    /// <summary>
    /// Hands the live changes meant for the session's user (their name and JSON) to the callback, on a
    /// background thread, until the answer is disposed.
    /// </summary>
    IDisposable SubscribeChanges(BackendToken session, Action<string, string> onChange);

    /// <summary>A published content record's JSON; fails with "ContentNotFoundError" for an unknown id.</summary>
    string ResolveContent(string contentId);
}
