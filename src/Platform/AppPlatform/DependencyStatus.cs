namespace Bistro.Platform;

/// <summary>The answer of the app platform's dependency check.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableOther,
}
