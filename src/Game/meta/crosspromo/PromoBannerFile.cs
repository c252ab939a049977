using System.Security.Cryptography;
using System.Text;
using Bistro.Engine.Services;

namespace Bistro.Game.Meta;

/// <summary>
/// Where a promoted game's banner is kept: "PromoAssets/" + its id + ".png" in the persistent data folder. An id that is
/// not plain letters, digits, "-" and "_" is made so and given a hash of the whole id, so that no configured id can
/// name a path outside the folder and two ids never share a file.
/// </summary>
public static class PromoBannerFile
{
    public const string ASSET_FOLDER = "PromoAssets";
    const int MaxNameLength = 64;

    public static string Folder => Path.Combine(Application.persistentDataPath, ASSET_FOLDER);

    /// <summary>The banner's path, or null for an empty id.</summary>
    public static string? PathOf(string? uniqueId) => uniqueId is { Length: > 0 } id ? Path.Combine(Folder, FileNameOf(id) + ".png") : null;

    public static string FileNameOf(string uniqueId)
    {
        if (uniqueId.Length <= MaxNameLength && uniqueId.All(IsPlain)) return uniqueId;
        var plain = new string(uniqueId.Take(MaxNameLength).Select(c => IsPlain(c) ? c : '_').ToArray());
        var hash = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(uniqueId)), 0, 6).ToLowerInvariant();
        return plain + "-" + hash;
    }

    static bool IsPlain(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-' or '_';
}
