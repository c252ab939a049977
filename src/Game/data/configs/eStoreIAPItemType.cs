namespace Bistro.Game.Data;

/// <summary>What a store product is, which decides how a purchase is granted.</summary>
public enum eStoreIAPItemType
{
    NONE = 0,
    COIN_PACK = 1,
    COMBO_PACK = 2,
    STARTER_PACK = 3,
    OFFER_PACK = 4,
}
