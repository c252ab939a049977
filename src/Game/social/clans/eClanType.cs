namespace Bistro.Game.Social;

/// <summary>Whether anyone may join a clan or the leader accepts each request; sent to the server by name.</summary>
public enum eClanType
{
    Open = 0,
    Close = 1,
}
