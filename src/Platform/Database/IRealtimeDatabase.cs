namespace Bistro.Platform;

/// <summary>
/// The realtime JSON database as one device reaches it, as the device's signed-in identity user.
/// A document can be read and written only by its owner: "users/" + identity id is its user's.
/// Requests can fail and resume on the caller's synchronization context.
/// </summary>
public interface IRealtimeDatabase
{
    /// <summary>The JSON stored at the path; null when nothing is.</summary>
    Task<string?> GetValueAsync(string path);

    /// <summary>Replaces the value at the path with the JSON text; the JSON null removes it.</summary>
    Task SetRawJsonValueAsync(string path, string json);

    Task RemoveValueAsync(string path);

    /// <summary>Whether the database's address answers, as a plain web request to it tells; never fails.</summary>
    Task<bool> PingAsync();
}
