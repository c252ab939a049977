/*
 * Posts hand-built HTTP requests to a game server that the fixture runs on SQLite, and checks the
 * status code and the "error" field of the JSON answer. The rows of Refused pass through one
 * theory, which first gets a session from the device endpoint unless the row is about having none.
 * The oversized body has a test of its own, which looks at the status alone. xUnit makes a new
 * instance for each case, so no case sees another's server or client.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Bistro.Tests.Platform.Server;

/// <summary>Raw requests to the game server's host: what it refuses, and the typed failure it answers.</summary>
public sealed class GameServerRequestTests : IDisposable
{
    readonly BackendFixture backend = new(kind: BackendKind.ServerOnSqlite);
    readonly HttpClient http;

    public GameServerRequestTests() => http = new HttpClient { BaseAddress = backend.Address };

    public void Dispose()
    {
        http.Dispose();
        backend.Dispose();
    }

    /// <summary>
    /// Creates a device user over plain HTTP and takes the session text from the answer, so these
    /// tests depend on no client class of the game.
    /// </summary>
    async Task<string> Session() =>
        JsonDocument.Parse(await (await http.PostAsync("v1/auth/device", null)).Content.ReadAsStringAsync()).RootElement.GetProperty("session").GetString()!;

    public static TheoryData<string, string, string, HttpStatusCode, string> Refused => new()
    {
        { "no session", "v1/services/GameServer/InsertNewUser", """["\"Ann\""]""", HttpStatusCode.Unauthorized, "InvalidSessionError" },
        { "arguments that are not a list", "v1/services/GameServer/InsertNewUser", """{"name":"Ann"}""", HttpStatusCode.BadRequest, "InvalidArgumentsError" },
        { "an argument that is not a text", "v1/services/GameServer/GetUserData", "[1, 2]", HttpStatusCode.BadRequest, "InvalidArgumentsError" },
        { "too many arguments", "v1/services/GameServer/InsertNewUser", "[" + string.Join(",", Enumerable.Repeat("\"1\"", 33)) + "]", HttpStatusCode.BadRequest, "InvalidArgumentsError" },
        { "an unknown service", "v1/services/Nope/Op", "[]", HttpStatusCode.NotFound, "UnknownServiceError" },
        { "a login body that is not JSON", "v1/auth/login", "login=ann", HttpStatusCode.BadRequest, "InvalidArgumentsError" },
        { "analytics lines that are not a list", "v1/analytics", """{"source":"analytics","type":"event"}""", HttpStatusCode.BadRequest, "InvalidArgumentsError" },
        { "an analytics line without a type", "v1/analytics", """[{"source":"analytics","name":"x"}]""", HttpStatusCode.BadRequest, "InvalidArgumentsError" },
        { "too many analytics lines", "v1/analytics", "[" + string.Join(",", Enumerable.Repeat("""{"source":"a","type":"b"}""", 501)) + "]", HttpStatusCode.BadRequest, "InvalidArgumentsError" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task ABadRequestIsRefusedWithItsTypedFailure(string why, string path, string body, HttpStatusCode status, string error)
    {
        // The row's description doubles as a switch: if "no session" is reworded here or in
        // Refused but not in both, that row sends a valid token and no longer gets its 401.
        var session = why == "no session" ? null : await Session();
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (session != null) request.Headers.Authorization = new("Bearer", session);

        using var response = await http.SendAsync(request);

        Assert.Equal(status, response.StatusCode);
        Assert.Equal(error, JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement.GetProperty("error").GetString());
    }

    [Fact]
    public async Task ABodyOverTheLimitIsRefusedUnread()
    {
        // The brackets and quotes add four ASCII characters, so the body is MaxRequestBytes + 4
        // bytes long and still well-formed JSON: only its size can be the reason for the refusal.
        var huge = "[\"" + new string('x', BackendWire.MaxRequestBytes) + "\"]";
        using var request = new HttpRequestMessage(HttpMethod.Post, "v1/services/GameServer/InsertNewUser") { Content = new StringContent(huge) };
        request.Headers.Authorization = new("Bearer", await Session());

        using var response = await http.SendAsync(request);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
    }
}
