namespace Bistro.Game.Data;

/// <summary>Events that trigger a step of the home-screen tutorial outside its forced part.</summary>
public enum eUnforcedFtueEvent
{
    None = 0,
    OnPremiumOrderClick = 1,
    OnTimedOrderClick = 2,
    OnCarftScreenClick = 3,
    OnOrderReady = 4,
    OnFactoryLevelUp = 5,
    OnPreBoosterIntro = 6,
    OnFactoryUpgrade = 7,
    OnMapVisit = 8,
    OnQuestScreenVisit = 9,
}
