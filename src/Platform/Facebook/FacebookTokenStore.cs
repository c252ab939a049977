using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// The device's current Facebook access token, kept between launches in a file readable by the
/// owner only. A file that cannot be read counts as no login.
/// </summary>
public sealed class FacebookTokenStore(string path)
{
    public const string FileName = "facebook-token.json";

    public FacebookAccessToken? Load()
    {
        if (!File.Exists(path)) return null;
        try
        {
            var token = JsonSerializer.Deserialize<FacebookAccessToken>(File.ReadAllText(path));
            if (token is { UserId.Length: > 0, TokenString.Length: > 0 }) return token;
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
        }
        Log.Warning($"FacebookTokenStore ---- the access token in {path} could not be read; Facebook starts logged out.");
        return null;
    }

    public void Save(FacebookAccessToken token) => OwnerOnlyFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(token), overwrite: true);

    public void Clear() => File.Delete(path);
}
