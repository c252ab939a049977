/*
 * Numbers the analytics events from 0 to 26, with none as the default of an unset value. Because
 * the member name doubles as the event name, renaming a member changes what is sent, while its
 * explicit number stays put.
 */
namespace Bistro.Game.Data;

/// <summary>The typed analytics event ids; a value's name is the event name sent.</summary>
public enum eEvents
{
    none = 0,
    event_order_gen = 1,
    event_neworder_clicked = 2,
    event_order_ready = 3,
    event_order_delivered = 4,
    event_order_deleted = 5,
    event_craft_complete = 6,
    event_candy_collected = 7,
    event_order_statuschange = 8,
    event_level_over = 9,
    event_level_rating = 10,
    /// <summary>
    /// The spelling is part of the event name, so altering it sends a different event.
    /// </summary>
    event_iap_successfull = 11,
    event_iap_failed = 12,
    event_notification_clicked = 13,
    event_starbox_opened = 14,
    event_boosters_purchased = 15,
    event_lives_purchased = 16,
    event_craftingslot_purchased = 17,
    event_ftue = 18,
    event_plus_five = 19,
    event_social_authentication_reward = 20,
    event_craft_start = 21,
    event_adwatch = 22,
    event_report_issue = 23,
    event_interstitial = 24,
    event_apilimitreached = 25,
    event_api_usage_count = 26,
}
