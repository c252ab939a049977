using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The popup templates of the home screen's features: the star collection, the restaurant's card, the stage-up popup, the order delivery and its reward box, the daily bonus, the help and the rate prompt.</summary>
public static class MetaPopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.STARS_COLLECTION, StarCollectionTemplate.Path, StarCollectionTemplate.Build),
        new(eGamePopups.FACTORY_LEVELUP_POPUP, FactoryLevelUpTemplate.Path, FactoryLevelUpTemplate.Build),
        new(eGamePopups.CANDY_FACTORY_POPUP, CandyFactoryPopupTemplate.Path, CandyFactoryPopupTemplate.Build),
        new(eGamePopups.ORDER_DELIVERY_POPUP, OrderDeliveryPopupTemplate.Path, OrderDeliveryPopupTemplate.Build),
        new(eGamePopups.ORDER_REWARD_POPUP, OrderRewardBoxPopupTemplate.Path, OrderRewardBoxPopupTemplate.Build),
        new(eGamePopups.DAILY_BONUS, DailyLoginPopupTemplate.Path, DailyLoginPopupTemplate.Build),
        new(eGamePopups.HELP_POPUP, HelpPopupTemplate.Path, HelpPopupTemplate.Build),
        new(eGamePopups.RATE_APP, RateAppPopupTemplate.Path, RateAppPopupTemplate.Build),
    ];
}
