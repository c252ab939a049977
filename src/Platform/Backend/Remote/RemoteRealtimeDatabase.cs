namespace Bistro.Platform;

/// <summary>The realtime database on the game server: each call is one HTTP request to its address, with the identity token as the bearer.</summary>
public sealed class RemoteRealtimeDatabase(Uri address, HttpMessageHandler? handler = null) : IRealtimeDatabaseServer
{
    readonly ServerConnection server = new(address, handler);

    public void Ping() => server.SendText(HttpMethod.Get, BackendWire.Health, null, null);

    public string? Get(string? idToken, string path)
    {
        var json = server.SendText(HttpMethod.Get, Route(path), idToken, null);
        return json == "null" ? null : json;
    }

    public void Set(string? idToken, string path, string json) => server.SendText(HttpMethod.Put, Route(path), idToken, json);

    public void Remove(string? idToken, string path) => server.SendText(HttpMethod.Delete, Route(path), idToken, null);

    static string Route(string path) => BackendWire.Database + string.Join('/', path.Split('/').Select(Uri.EscapeDataString));
}
