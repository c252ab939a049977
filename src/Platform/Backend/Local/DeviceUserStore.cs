using System.Text.Json;

namespace Bistro.Platform;

/// <summary>
/// The device's stored backend user and its session, in a file readable by the owner only. A file
/// that cannot be read counts as none.
/// </summary>
sealed class DeviceUserStore(string path)
{
    public sealed record Stored(BackendUser User, BackendToken Session);

    sealed record StoredFile(long id, bool hasLoginCredentials, string session, bool hasFacebook = false);

    public Stored? Load()
    {
        if (!File.Exists(path)) return null;
        try
        {
            var file = JsonSerializer.Deserialize<StoredFile>(File.ReadAllText(path));
            if (file != null && !string.IsNullOrEmpty(file.session))
                return new Stored(new BackendUser(file.id, file.hasLoginCredentials, file.hasFacebook), new BackendToken(file.session));
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
        }
        Log.Warning($"DeviceUserStore ---- the stored backend user in {path} could not be read; the device starts without one.");
        return null;
    }

    public void Save(BackendUser user, BackendToken session) =>
        OwnerOnlyFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(new StoredFile(user.Id, user.HasLoginCredentials, session.Value, user.HasFacebook)), overwrite: true);

    public void Clear() => File.Delete(path);
}
