/*
 * Holds the event-name strings that ConversionEventTracker passes to RecordFbAppEvent when a
 * milestone fires. The strings are what gets reported, and several differ in meaning from their
 * constant's name, so read the value before reusing one.
 */
namespace Tallyfern.Game.Framework.Analytics;

/// <summary>The standard app-event names the milestones and the shop send.</summary>
public static class AdEventNames
{
    public const string EVENT_LOW_LEVEL_FINISH = "fb_mobile_tutorial_completion";
    public const string EVENT_MID_LEVEL_FINISH = "fb_mobile_achievement_unlocked";
    public const string EVENT_HIGH_LEVEL_FINISH = "fb_mobile_content_view";
    public const string EVENT_LTV = "fb_mobile_add_payment_info";
    public const string EVENT_PURCHASE_CLICK = "fb_mobile_initiated_checkout";
    public const string EVENT_PURCHASE_SUCCESS = "fb_mobile_purchase";
    public const string EVENT_PURCHASE_FAILURE = "fb_mobile_purchase_failed";
    public const string EVENT_FREE_COINS_VIDEO = "fb_mobile_spent_credits";
    public const string EVENT_CROWN_FINISH = "fb_mobile_add_to_cart";
    public const string EVENT_MISSION_FINISH = "fb_mobile_add_to_wishlist";
    /// <summary>
    /// Same string as EVENT_LTV, so a report under this name does not show which of the two
    /// constants was used.
    /// </summary>
    public const string EVENT_CLICK_CHEST = "fb_mobile_add_payment_info";
    public const string EVENT_FB_LOGIN = "fb_mobile_complete_registration";
}
