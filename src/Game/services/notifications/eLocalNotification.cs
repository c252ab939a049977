namespace Bistro.Game.Services;

/// <summary>The local notification kinds; a kind's number is also its notification id at the operating system.</summary>
public enum eLocalNotification
{
    NONE = 0,
    LIVES_FULL = 1,
    GOT_LIFE = 2,
    INFINITE_LIFE = 3,
    CRAFT_OVER = 4,
    NEW_ORDER_GEN = 5,
    DAILY_BONUS = 6,
    DISENGAGE_15MIN = 7,
    DISENGAGE_1HR = 8,
    DISENGAGE_12HR = 9,
}
