/*
 * Carries backend operations over one blocking ServerConnection: answers are read into BackendWire
 * records and converted to the platform's own types. A session travels as the bearer token, and
 * calls that need none send no bearer. Failures surface as BackendException, holding the server's
 * own service and error or, when no failure record could be read, the network service. No session
 * is remembered here, so callers must keep the tokens they receive and pass them back. Live
 * changes go through a separate ServerEventStream with its own HTTP client.
 */
namespace Bistro.Platform;

/// <summary>The game backend's service layer on the game server: each call is one HTTP request to its address.</summary>
public sealed class RemoteBackend : IBackendServer
{
    readonly ServerConnection server;
    /// <summary>
    /// Kept because SubscribeChanges builds a second client on it; a handler passed in is used by
    /// both clients and disposed by neither.
    /// </summary>
    readonly HttpMessageHandler? handler;

    public RemoteBackend(Uri address, string projectId = "local", HttpMessageHandler? handler = null)
    {
        server = new ServerConnection(address, handler);
        this.handler = handler;
        ProjectId = projectId;
    }

    public Uri Address => server.Address;

    public string ProjectId { get; }

    /// <summary>
    /// The answer's text is ignored: returning means a success status, and anything else throws.
    /// </summary>
    public void Ping() => server.SendText(HttpMethod.Get, BackendWire.Health, null, null);

    public (BackendUser User, BackendToken Session) CreateDeviceUser()
    {
        var device = server.Send<BackendWire.DeviceRecord>(HttpMethod.Post, BackendWire.Device, null, null);
        return (BackendWire.ToUser(device.user), new BackendToken(device.session));
    }

    /// <summary>
    /// A login that is not well-formed Unicode throws InvalidArguments before any request, rather
    /// than answering false.
    /// </summary>
    public bool IsLoginAvailable(string login) =>
        server.Send<bool>(HttpMethod.Post, BackendWire.LoginAvailable, null, new BackendWire.LoginRequest(Sendable(login, BackendErrors.AuthService), null));

    public BackendUser Register(BackendToken session, string login, string credential) =>
        User(HttpMethod.Post, BackendWire.Register, session, new BackendWire.LoginRequest(Sendable(login, BackendErrors.AuthService), credential));

    public BackendUser AttachFacebook(BackendToken session, string facebookAccessToken) =>
        User(HttpMethod.Post, BackendWire.Facebook, session, new BackendWire.FacebookRequest(facebookAccessToken));

    /// <summary>
    /// With a null device session the request simply goes without a bearer.
    /// </summary>
    public BackendToken Login(BackendToken? deviceSession, string login, string credential, bool merge) =>
        new(server.Send<BackendWire.SessionRecord>(HttpMethod.Post, BackendWire.Login, deviceSession?.Value, new BackendWire.LoginRequest(Sendable(login, BackendErrors.AuthService), credential, merge)).session);

    public BackendUser UserOf(BackendToken session) => User(HttpMethod.Get, BackendWire.User, session, null);

    public void EndSession(BackendToken session) => server.SendText(HttpMethod.Delete, BackendWire.Session, session.Value, null);

    /// <summary>
    /// Escaping keeps each name within its own path segment, so "a/b" is sent as "a%2Fb". The
    /// arguments go as a JSON list of texts, with null entries left null; a malformed one throws
    /// under the called service's name before anything is sent.
    /// </summary>
    public string CallService(BackendToken? session, string serviceName, string operationName, IReadOnlyList<string> jsonArgs) =>
        server.SendText(HttpMethod.Post, BackendWire.Services + Uri.EscapeDataString(serviceName) + "/" + Uri.EscapeDataString(operationName),
            session?.Value, jsonArgs.Select(a => a == null ? a : Sendable(a, serviceName)).ToList());

    /// <summary>
    /// The callback runs on the stream's background task, so it must not assume the caller's
    /// thread; disposing the result ends the subscription.
    /// </summary>
    public IDisposable SubscribeChanges(BackendToken session, Action<string, string> onChange) =>
        ServerEventStream.Open(Address, session, onChange, handler);

    public string ResolveContent(string contentId) =>
        server.SendText(HttpMethod.Get, BackendWire.Content + Uri.EscapeDataString(contentId), null, null);

    /// <summary>
    /// The text as it can cross the wire: one with a lone surrogate would reach the server altered, so
    /// it is refused here with the error the server gives such a text.
    /// </summary>
    static string Sendable(string text, string service) =>
        WellFormedText.IsWellFormed(text) ? text : throw new BackendException(service, BackendErrors.InvalidArguments, "the text is not valid Unicode");

    BackendUser User(HttpMethod method, string path, BackendToken session, object? body) =>
        BackendWire.ToUser(server.Send<BackendWire.UserRecord>(method, path, session.Value, body));

    public override string ToString() => $"{nameof(RemoteBackend)} {Address}";
}
