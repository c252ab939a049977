namespace Bistro.Game.Data;

/// <summary>The cloud copy of the player record, kept by the cloud database client.</summary>
public interface ICloudSaveMirror
{
    /// <summary>
    /// Replaces the cloud copy under "users/" + <paramref name="uid"/> with the live record; fire and
    /// forget. Does nothing when the id is empty or the database is offline.
    /// </summary>
    void PushToServer(string uid);
}
