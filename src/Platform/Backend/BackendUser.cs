namespace Bistro.Platform;

/// <summary>
/// A backend account as the SDK stores it on the device: its id, whether it has login credentials
/// and whether a Facebook account is attached to it.
/// </summary>
public sealed record BackendUser(long Id, bool HasLoginCredentials, bool HasFacebook = false);
