namespace Bistro.Game.Social;

/// <summary>The arguments of one "SetScore", in the call's order.</summary>
public sealed record ScorePost(string GlobalLBId, string Country, string ClanLBId, string ClanId, long ClanOwner, string Alias,
                               int TotalStars, int CurrentLevel, string ClanName, string ClanBadge, string FbId, int CoinCount);
