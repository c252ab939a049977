namespace Bistro.Game.Data;

/// <summary>The steps of one write of the save file, in order.</summary>
public enum SaveStep
{
    /// <summary>The temporary file is written, flushed and read back.</summary>
    TemporaryWritten,
    /// <summary>The seal vouches for the new content.</summary>
    Sealed,
    /// <summary>The previous save has become the backup.</summary>
    BackupMade,
    /// <summary>The temporary file has become the save.</summary>
    Renamed,
}
