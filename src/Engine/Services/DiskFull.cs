namespace Bistro.Engine.Services;

/// <summary>Tells a write that failed because the disk is full from other failures.</summary>
public static class DiskFull
{
    const int NoSpace = 28;                                        // ENOSPC
    const int DiskFullWindows = unchecked((int)0x80070070);        // ERROR_DISK_FULL
    const int HandleDiskFullWindows = unchecked((int)0x80070027);  // ERROR_HANDLE_DISK_FULL

    public static bool Is(Exception e) => e is IOException { HResult: NoSpace or DiskFullWindows or HandleDiskFullWindows };
}
