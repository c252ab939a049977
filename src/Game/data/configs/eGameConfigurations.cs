namespace Bistro.Game.Data;

/// <summary>
/// The named configurations. A value's name is the built-in asset's file name under
/// "ExternalSystem/DefaultConfigs/", the asset name inside the "Configs" bundle and the key of
/// the table of built-in texts.
/// </summary>
public enum eGameConfigurations
{
    LANGUAGES_CONFIG = 0,
    ITEMS_CONFIG = 1,
    MISCELLANEOUS_CONFIG = 2,
    REWARDS_BOX_CONFIG = 3,
    BOOSTERS_CONFIG = 4,
    STORE_IAP_CONFIG = 5,
    EVENT_SUBSCRIPTION_CONFIG = 6,
    FTUE_SCRIPT_CONFIG = 7,
    ASSET_VERSION = 8,
    DOWNLOADABLE_ASSETS_CONFIG = 9,
    APFTUE_SCRIPT_CONFIG = 10,
    CANDY_WORLD_CONFIG = 11,
    ORDERS_CONFIG = 12,
    CANDY_LIST_CONFIG = 13,
    QUEST_CONFIG = 14,
    HELP_CONFIG = 15,
    OFFERS_CONFIG = 16,
    POWER_RUSH_EVENT_CONFIG = 17,
}
