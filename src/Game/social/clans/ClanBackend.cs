namespace Bistro.Game.Social;

/// <summary>The backend session as the clan manager sees it: the context, whether it is reachable, and the player's backend user id.</summary>
public sealed record ClanBackend(IBackendContext? Context, bool Available, long UserId);
