namespace Bistro.Platform;

/// <summary>The SDK's record of one ad: the auction that filled it.</summary>
public sealed record AdInfo(string AuctionId);
