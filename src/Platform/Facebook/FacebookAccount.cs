namespace Bistro.Platform;

/// <summary>A Facebook user as the login flow names them.</summary>
public sealed record FacebookAccount(string Id, string Name);
