namespace Bistro.Platform;

/// <summary>A backend account as the SDK stores it on the device: its id and whether it has login credentials.</summary>
public sealed record BackendUser(long Id, bool HasLoginCredentials);
