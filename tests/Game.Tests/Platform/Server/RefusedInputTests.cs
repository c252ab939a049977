/*
 * Sends bytes that the server must refuse with 400 and checks that the failure record names the
 * reason. Each row of Refused carries its own path, raw body and expected word, and one theory
 * sends them all. Two sealed classes run the same rows on SQLite and on PostgreSQL, so both must
 * refuse alike.
 */
using System.Net;
using System.Text;
using System.Text.Json;

namespace Bistro.Tests.Platform.Server;

/// <summary>Input that no storage keeps is refused at the door with 400 and its reason, on each storage, with or without a session.</summary>
public abstract class RefusedInputTests(BackendKind kind) : IDisposable
{
    readonly BackendFixture backend = new(kind: kind);

    public void Dispose() => backend.Dispose();

    /// <summary>
    /// The NUL rows differ in where it appears: as a raw byte, after one JSON decoding, and after a
    /// second decoding of the argument inside the list. In the UTF-8 row, 0xC3 opens a two-byte
    /// character but 0x28 cannot continue it.
    /// </summary>
    public static TheoryData<string, string, byte[], string> Refused => new()
    {
        { "a NUL in a sessionless body", "v1/auth/login-available", Encoding.UTF8.GetBytes("{\"login\":\"a\u0000b\"}"), "NUL" },
        { "a NUL escaped in JSON", "v1/auth/login-available", Encoding.UTF8.GetBytes("""{"login":"a\u0000b"}"""), "NUL" },
        { "a NUL escaped in a service argument", "v1/services/GameServer/InsertNewUser", Encoding.UTF8.GetBytes("""["\"Ann\\u0000\""]"""), "NUL" },
        { "invalid UTF-8", "v1/auth/login-available", [.. Encoding.UTF8.GetBytes("{\"login\":\"a"), 0xC3, 0x28, .. Encoding.UTF8.GetBytes("\"}")], "UTF-8" },
        { "a NUL in the address (refused by the web server itself, without a record)", "v1/content/a%00b", [], "" },
    };

    [BackendTheory]
    [MemberData(nameof(Refused))]
    public async Task RefusedWith400AndItsReason(string why, string path, byte[] body, string reason)
    {
        var session = backend.Reached.CreateDeviceUser().Session.Value;
        using var http = new HttpClient { BaseAddress = backend.Address };
        // An empty body marks the row that is sent as a GET, since its bad input is in the
        // address.
        using var request = new HttpRequestMessage(body.Length == 0 ? HttpMethod.Get : HttpMethod.Post, path);
        if (body.Length > 0) request.Content = new ByteArrayContent(body);
        // Just the service path gets the token; the other rows are sent without a session.
        if (path.Contains("services", StringComparison.Ordinal)) request.Headers.Authorization = new("Bearer", session);

        using var response = await http.SendAsync(request);

        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, why);
        if (reason.Length == 0) return;
        var failure = JsonDocument.Parse(await response.Content.ReadAsStringAsync()).RootElement;
        Assert.Equal(BackendErrors.InvalidArguments, failure.GetProperty("error").GetString());
        Assert.Contains(reason, failure.GetProperty("detail").GetString(), StringComparison.Ordinal);
    }
}

public sealed class RefusedInputOnSqliteServerTests() : RefusedInputTests(BackendKind.ServerOnSqlite);

public sealed class RefusedInputOnPostgresServerTests() : RefusedInputTests(BackendKind.ServerOnPostgres), IOnPostgres;
