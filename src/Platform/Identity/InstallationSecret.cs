using System.Security.Cryptography;

namespace Bistro.Platform;

/// <summary>
/// This installation's key for signing identity tokens: random bytes kept in the services folder,
/// readable by the owner only, made on first use. Processes that start together share one key.
/// The key is never logged.
/// </summary>
public static class InstallationSecret
{
    public const string FileName = "identity-signing.key";
    public const int Length = 32;

    public static byte[] LoadOrCreate(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, FileName);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            if (File.Exists(path))
            {
                var kept = File.ReadAllBytes(path);
                if (kept.Length == Length) return kept;
                var aside = SafeFile.SetAside(path, "damaged");
                Log.Error($"InstallationSecret ---- the signing key was damaged and was moved to {aside}; earlier tokens are no longer accepted.");
            }
            var fresh = RandomNumberGenerator.GetBytes(Length);
            if (OwnerOnlyFile.Write(path, fresh, overwrite: false)) return fresh;
        }
        throw new IOException("The signing key could not be made or read.");
    }
}
