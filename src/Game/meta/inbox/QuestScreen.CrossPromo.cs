using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

public partial class QuestScreen
{
    /// <summary>The promoted game's banner and its install coins on the cross-promotion panel.</summary>
    public Image? promoBanner;
    public Text? promoRewardTxt;

    GamePromoConfig? promoData;

    public GamePromoConfig? PromoData => promoData;

    /// <summary>Runs the promotion step once the page starts; the panel shows when a game is promoted and its banner is kept.</summary>
    void StartCrossPromo()
    {
        var manager = CrossPromoManager.Instance ?? CrossPromoManager.CreateInstance();
        CrossPromoManager.UpdateCrossPromoUI += UpdateCrossPromo;
        manager.CheckPromoData();
        UpdateCrossPromo();
    }

    /// <summary>Shows or hides the cross-promotion panel as the manager stands, and lays the tasks out again.</summary>
    public void UpdateCrossPromo()
    {
        if (this == null) return;
        promoData = CrossPromoManager.Instance?.GetCrossPromoGame();
        if (promoData != null && Util.GetSprFromPath(PromoBannerFile.PathOf(promoData.UniqueId) ?? "") is { } banner && promoBanner != null)
            promoBanner.sprite = banner;
        else promoData = null;
        crossPromoPanel?.SetActive(promoData != null);
        if (promoRewardTxt != null) promoRewardTxt.text = GameNumber.Format(CrossPromoManager.Instance?.RewardForInstall() ?? 0);
        CheckActivePanels();
        if (userAcqPanel?.parent is RectTransform layout) LayoutRebuilder.MarkLayoutForRebuild(layout);
    }

    /// <summary>The panel's button: the promoted game's store page.</summary>
    public void OnCrossPromo()
    {
        UiSounds.Play(UiSounds.Click);
        if (promoData != null) StorePage.Open(promoData.AndroidBundleId);
    }
}
