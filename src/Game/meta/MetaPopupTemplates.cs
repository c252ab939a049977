namespace Bistro.Game;

/// <summary>The popup templates of the home screen's features: the star collection and the stage-up popup.</summary>
public static class MetaPopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.STARS_COLLECTION, StarCollectionTemplate.Path, StarCollectionTemplate.Build),
        new(eGamePopups.FACTORY_LEVELUP_POPUP, FactoryLevelUpTemplate.Path, FactoryLevelUpTemplate.Build),
    ];
}
