namespace Bistro.Game;

/// <summary>The popup templates of the home screen's features: the star collection, the stage-up popup and the order delivery.</summary>
public static class MetaPopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.STARS_COLLECTION, StarCollectionTemplate.Path, StarCollectionTemplate.Build),
        new(eGamePopups.FACTORY_LEVELUP_POPUP, FactoryLevelUpTemplate.Path, FactoryLevelUpTemplate.Build),
        new(eGamePopups.ORDER_DELIVERY_POPUP, OrderDeliveryPopupTemplate.Path, OrderDeliveryPopupTemplate.Build),
    ];
}
