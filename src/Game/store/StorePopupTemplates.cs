namespace Bistro.Game;

/// <summary>The popup templates of the store: the multiple-ad popup.</summary>
public static class StorePopupTemplates
{
    public static IReadOnlyList<PopupTemplate> All { get; } =
    [
        new(eGamePopups.MULTIPLE_AD_VIEW, "Popups/MultipleAdViewPopup", MultipleAdViewPopup.Build),
    ];
}
