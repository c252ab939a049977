using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// The device's signed-in identity user and its session secret, in a file readable by the owner
/// only. A file that cannot be read counts as none.
/// </summary>
sealed class IdentityDeviceStore(string path)
{
    sealed record StoredFile(string id, List<string> providers, string session);

    public IdentitySession? Load()
    {
        if (!File.Exists(path)) return null;
        try
        {
            var file = JsonSerializer.Deserialize<StoredFile>(File.ReadAllText(path));
            if (file != null && !string.IsNullOrEmpty(file.id) && !string.IsNullOrEmpty(file.session))
                return new IdentitySession(new IdentityUser(file.id, file.providers ?? []), file.session);
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
        }
        Log.Warning($"IdentityDeviceStore ---- the signed-in user in {path} could not be read; the device starts signed out.");
        return null;
    }

    public void Save(IdentitySession session) =>
        OwnerOnlyFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(
            new StoredFile(session.User.UserId, [.. session.User.ProviderIds], session.Secret)), overwrite: true);

    public void Clear() => File.Delete(path);
}
