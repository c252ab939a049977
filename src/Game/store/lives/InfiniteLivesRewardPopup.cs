using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// A gift of infinite lives (with coins, boosters or supplies): [the reward, the banner as a ready text].
/// The reward is granted the moment the popup opens; the lives timers take up the infinite lives when
/// their item lands on the lives panel. Continue sends the items flying home.
/// </summary>
public class InfiniteLivesRewardPopup : RewardItemsPopup
{
    public Text? bannerTxt;
    public Button? darkLayerButton;

    public override void OnOpen()
    {
        var data = additionalData ?? [];
        rewardData = data.ElementAtOrDefault(0) as GenericRewardData ?? new GenericRewardData();
        if (bannerTxt != null) bannerTxt.text = data.ElementAtOrDefault(1) as string ?? "";
        Grant(withGoldenCandies: false);
        ReportOpen();
        UiSounds.Play(UiSounds.StarBoxRewardBg);
        RewardInit();
    }

    public void RewardInit() => StartCoroutine(InitRewardOpening());

    /// <summary>The continue control: the items fly.</summary>
    public void OnNext()
    {
        UiSounds.Play(UiSounds.Click);
        if (darkLayerButton != null) darkLayerButton.interactable = false;
        StayStateComplete();
    }

    public void StayStateComplete() => StartCollection();

    public void RewardCollected() => rewardCollectionDone++;

    protected override void OnAllCollected() => ClosePopup(true);

    public static GameObject Build()
    {
        var layout = RewardPopupLayout.Create("InfiniteLivesRewardPopup", "strInfiniteLives", "life");
        var popup = layout.root.AddComponent<InfiniteLivesRewardPopup>();
        popup.popup = eGamePopups.INFINITE_LIVES_REWARD_POPUP;
        popup.darkLayer = layout.darkLayer;
        popup.closeOnBack = false;
        popup.bannerTxt = layout.title.TextObj;
        EngineObject.Destroy(layout.title);
        popup.objlayoutRef = layout.slots;
        popup.rewardParent = layout.items;
        var next = layout.Button("button_primary", "strContinue", "Continue", RewardPopupLayout.ClearOfTabBar);
        next.onClick.AddListener(popup.OnNext);
        popup.darkLayerButton = next;
        return layout.root;
    }
}
