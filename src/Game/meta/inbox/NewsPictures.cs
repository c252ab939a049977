using System.Collections;
using System.Globalization;
using System.Text;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The pictures of news topics: PNG files fetched once over http or https and kept in the data folder under the decimal
/// 32-bit hash of their address; later loads read the kept file. Only a picture that decodes is kept; a download larger
/// than <see cref="MaxBytes"/> or a picture wider or taller than <see cref="MaxSide"/> is refused.
/// </summary>
public static class NewsPictures
{
    public const int MaxBytes = 4 * 1024 * 1024, MaxSide = 4096;
    static readonly TimeSpan Timeout = TimeSpan.FromSeconds(20);

    /// <summary>Fetches an address's bytes, or null when that fails; the live one asks the network.</summary>
    public static Func<Uri, Task<byte[]?>> Fetch { get => fetchSlot.Value; set => fetchSlot.Value = value; }
    static readonly ContextLocal<Func<Uri, Task<byte[]?>>> fetchSlot = new(() => Download);

    static readonly HttpClient Http = new() { Timeout = Timeout, MaxResponseContentBufferSize = MaxBytes };

    /// <summary>The kept file of an address: the data folder and the FNV-1a hash of its text.</summary>
    public static string CachePath(string address) =>
        Application.persistentDataPath + "/" + Hash(address).ToString(CultureInfo.InvariantCulture);

    /// <summary>The 32-bit FNV-1a hash of the address's UTF-8 bytes, the same on every run.</summary>
    public static uint Hash(string address)
    {
        uint hash = 2166136261;
        foreach (byte b in Encoding.UTF8.GetBytes(address)) hash = (hash ^ b) * 16777619;
        return hash;
    }

    /// <summary>Loads the picture of <paramref name="address"/> and hands it over; an empty, refused or unreadable address hands nothing.</summary>
    public static IEnumerator Load(string address, Action<Sprite> onLoaded)
    {
        if (string.IsNullOrEmpty(address)) yield break;
        var path = CachePath(address);
        if (Util.GetSprFromPath(path) is { } kept)
        {
            onLoaded(kept);
            yield break;
        }
        if (!IsWebAddress(address, out var uri))
        {
            Log.Warning($"NewsPictures.Load ---- {address} is not an http or https address; it is not fetched.");
            yield break;
        }
        var fetch = Fetch(uri);
        yield return new WaitUntil(() => fetch.IsCompleted);
        var bytes = fetch.IsCompletedSuccessfully ? fetch.CompletedResult() : null;
        if (bytes == null || bytes.Length > MaxBytes) yield break;
        if (!PngHeader.TryReadSize(bytes, out int width, out int height) || width > MaxSide || height > MaxSide)
        {
            Log.Warning($"NewsPictures.Load ---- {address} is not a PNG picture of at most {MaxSide} pixels a side; it is not kept.");
            yield break;
        }
        var texture = Texture.FromPng(bytes, "news-" + Path.GetFileName(path));
        if (texture == null)
        {
            Log.Warning($"NewsPictures.Load ---- {address} is not a picture the game reads; it is not kept.");
            yield break;
        }
        Keep(path, bytes);
        onLoaded(Sprite.Create(texture));
    }

    static bool IsWebAddress(string address, out Uri uri) =>
        Uri.TryCreate(address, UriKind.Absolute, out uri!) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    static void Keep(string path, byte[] bytes)
    {
        try { SafeFile.WriteAllBytes(path, bytes); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"NewsPictures.Keep ---- the picture could not be kept: {e.Message}");
        }
    }

    static async Task<byte[]?> Download(Uri uri)
    {
        try
        {
            // The client reads the whole answer itself, so one larger than its buffer limit fails instead.
            using var response = await Http.GetAsync(uri);
            if (!response.IsSuccessStatusCode)
            {
                Log.Warning($"NewsPictures.Download ---- {uri} answered {(int)response.StatusCode}.");
                return null;
            }
            return await response.Content.ReadAsByteArrayAsync();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            Log.Warning($"NewsPictures.Download ---- {uri} could not be fetched: {e.Message}");
            return null;
        }
    }
}
