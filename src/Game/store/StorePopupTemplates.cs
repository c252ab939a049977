namespace Bistro.Game;

/// <summary>The popup templates of the store: the multiple-ad popup and the lives popups.</summary>
public static class StorePopupTemplates
{
    public static IReadOnlyList<PopupTemplates.Entry> All { get; } =
    [
        new(eGamePopups.MULTIPLE_AD_VIEW, "Popups/MultipleAdViewPopup", MultipleAdViewPopup.Build),
        new(eGamePopups.LIVES_REFILL, LivesRefillPopupTemplate.Path, LivesRefillPopupTemplate.Build),
    ];
}
