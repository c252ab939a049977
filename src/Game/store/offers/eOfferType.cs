namespace Bistro.Game.Store;

/// <summary>The clock an offer runs on: Pacific time for everybody, or the player's device clock.</summary>
public enum eOfferType
{
    UNIVERSAL = 0,
    PLAYER_SPECIFIC = 1,
}
