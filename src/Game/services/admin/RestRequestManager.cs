using System.Net.Http.Headers;
using System.Text;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Platform;

namespace Bistro.Game.Services;

/// <summary>
/// Sends one JSON POST at a time and tells its callback whether it failed. The address must be https, or http on
/// this machine, since the payload must not cross a network in the clear.
/// </summary>
public sealed class RestRequestManager
{
    static readonly HttpClient Http = new() { Timeout = TimeSpan.FromSeconds(30), MaxResponseContentBufferSize = 1024 * 1024 };

    static ref RestRequestManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<RestRequestManager?> instanceSlot = new();

    Task<bool>? postReqObj;

    public static RestRequestManager Instance => instance ??= new RestRequestManager();

    /// <summary>True while a request is in progress.</summary>
    public bool IsBusy => postReqObj != null;

    /// <summary>
    /// POSTs <paramref name="jsonPayload"/> (UTF-8, "application/json") to <paramref name="url"/>; then calls
    /// <paramref name="callback"/> with true when it failed (a refused address, a network or HTTP error, a request
    /// already in progress) and false when it succeeded. The callback runs where the call was made.
    /// </summary>
    public async Task HttpPostReuest(string url, string jsonPayload, Action<bool> callback)
    {
        if (IsBusy)
        {
            Log.Warning($"RestRequestManager ---- {url}: a request is already in progress.");
            callback(true);
            return;
        }
        var request = Send(url, jsonPayload);
        postReqObj = request;
        bool sent = await request;
        postReqObj = null;
        callback(!sent);
    }

    static async Task<bool> Send(string url, string jsonPayload)
    {
        if (PlatformInfo.ParseServer(url) is not { } address)
        {
            Log.Warning($"RestRequestManager ---- {url} is not an https address or an http one on this machine.");
            return false;
        }
        try
        {
            using var body = new StringContent(jsonPayload, Encoding.UTF8);
            body.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            using var response = await Http.PostAsync(address, body);
            if (response.IsSuccessStatusCode) return true;
            Log.Warning($"RestRequestManager ---- POST {url} failed: status {(int)response.StatusCode}.");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            Log.Warning($"RestRequestManager ---- POST {url} failed: {e.Message}");
        }
        return false;
    }
}
