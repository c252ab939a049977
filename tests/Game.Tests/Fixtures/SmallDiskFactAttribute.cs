namespace Bistro.Tests;

/// <summary>
/// A test on a <see cref="SmallDisk"/>: mounting one needs root, so for any other user the test is skipped with
/// the reason rather than failed.
/// </summary>
sealed class SmallDiskFactAttribute : FactAttribute
{
    public SmallDiskFactAttribute()
    {
        if (!Environment.IsPrivilegedProcess) Skip = "mounting the small file system of a full disk needs root";
    }
}
