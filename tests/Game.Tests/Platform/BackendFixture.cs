using Microsoft.Data.Sqlite;

namespace Bistro.Tests.Platform;

/// <summary>
/// A local backend in a temporary services folder with a manual clock, and devices on it, each
/// with its own folder. Restarting opens a new backend on the same database file.
/// </summary>
public sealed class BackendFixture : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "bistro-backend-" + Guid.NewGuid().ToString("N"));
    readonly Dictionary<LocalBackendContext, string> devices = new();
    int deviceCount;

    public BackendFixture(IIdentityAccounts? identityAccounts = null)
    {
        IdentityAccounts = identityAccounts;
        Server = Open();
    }

    public ManualTimeProvider Time { get; } = new();
    public IIdentityAccounts? IdentityAccounts { get; }
    public LocalBackend Server { get; private set; }
    public string ServicesFolder => Path.Combine(root, "services");

    /// <summary>A second process on the same machine: a backend of its own on the same files.</summary>
    public LocalBackend Open() =>
        new(ServicesFolder, new LocalBackendOptions { Time = Time, DefaultCountry = "DE", IdentityAccounts = IdentityAccounts });

    public void Restart() => Server = Open();

    /// <summary>A new device, or the device of an earlier folder after a restart.</summary>
    public LocalBackendContext Device(string? folder = null, LocalBackend? server = null)
    {
        folder ??= Path.Combine(root, "device" + ++deviceCount);
        var device = new LocalBackendContext(server ?? Server, folder);
        devices[device] = folder;
        return device;
    }

    public string FolderOf(LocalBackendContext device) => devices[device];

    public string StoredUserFile(LocalBackendContext device) => Path.Combine(devices[device], LocalBackendContext.DeviceFileName);

    public string Credential(string identityId) => Server.Tokens.Issue(identityId);

    /// <summary>A device signed in to a new account of the identity id, as the sign-in flow leaves it.</summary>
    public async Task<LocalBackendContext> SignedInDevice(string identityId)
    {
        var device = Device();
        var user = await device.Authentication.RegisterAsync(identityId, Credential(identityId));
        device.UpdateStoredUser(user);
        return device;
    }

    public void Dispose()
    {
        foreach (var device in devices.Keys) device.StopAsync();
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
