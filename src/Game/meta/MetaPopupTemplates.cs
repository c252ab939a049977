using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>The popup templates of the home screen's features: the star collection, the stage-up popup, the order delivery and the daily bonus.</summary>
public static class MetaPopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.STARS_COLLECTION, StarCollectionTemplate.Path, StarCollectionTemplate.Build),
        new(eGamePopups.FACTORY_LEVELUP_POPUP, FactoryLevelUpTemplate.Path, FactoryLevelUpTemplate.Build),
        new(eGamePopups.ORDER_DELIVERY_POPUP, OrderDeliveryPopupTemplate.Path, OrderDeliveryPopupTemplate.Build),
        new(eGamePopups.DAILY_BONUS, DailyLoginPopupTemplate.Path, DailyLoginPopupTemplate.Build),
    ];
}
