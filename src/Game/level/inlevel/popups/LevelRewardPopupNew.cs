/*
 * Runs the level-won screen from grant to exit. InitData grants the win through LevelRewardGrants
 * and then picks one of two button sets, a lone Next or the coin doubler with its own Next. Once
 * the popup has opened, the stars light up and their sounds play. The counts kept in the grants
 * object feed the texts, the stars and the later doubling, so the grant has to come before all of
 * them.
 */
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Level;

/// <summary>
/// The level-won popup: grants the win the moment it initialises, shows the stars, coins and
/// supplies, offers to double the coins for a rewarded ad, and goes home with Next.
/// </summary>
public class LevelRewardPopupNew : BasePopup
{
    public const string DoubleCoinPlacement = "LevelEndCoinDoubler";

    public GameObject? soloNextButton, doubleCoinButton, nextButton;
    public Text? supplyRewardCount, coinsRewardCount;
    public Image[] stars = [];
    public float starSoundInterval = 0.2f;

    readonly LevelRewardGrants grants = new();
    /// <summary>
    /// True from the tap until the ad reports back, so a second tap can't start another ad
    /// meanwhile.
    /// </summary>
    bool doubling;

    public LevelRewardGrants Grants => grants;

    public override void InitData()
    {
        // Runs before the tutorial check below, which therefore sees the stage progress already
        // moved on by this win.
        InitRewards();
        var user = InLevelData.User;
        if (user == null || user.IsFtueRunning() || AdsManager.Instance?.isRewardedVideoAvailable(DoubleCoinPlacement) != true) DisableAds();
        else EnableAds();
    }

    /// <summary>
    /// Each call grants the win anew, so it belongs to one run per won level. Without a user
    /// nothing is granted and the counts stay 0.
    /// </summary>
    public void InitRewards()
    {
        var user = InLevelData.User;
        if (user == null) return;
        grants.Grant(user);
        if (supplyRewardCount != null) supplyRewardCount.text = grants.suppliesCollected.ToString(CultureInfo.InvariantCulture);
        if (coinsRewardCount != null) coinsRewardCount.text = grants.coinsCollected.ToString(CultureInfo.InvariantCulture);
        if (user.IsFtueRunning()) user.UpdateFtueStageProgress(user.FtueStagesCompleted + 1);
    }

    public void EnableAds()
    {
        soloNextButton?.SetActive(false);
        doubleCoinButton?.SetActive(true);
        nextButton?.SetActive(false);
        // Next joins the doubler after half a second, so at first the doubler is the one button of
        // the set on show.
        Invoke(() => nextButton?.SetActive(true), 0.5f);
    }

    public void DisableAds()
    {
        soloNextButton?.SetActive(true);
        doubleCoinButton?.SetActive(false);
        nextButton?.SetActive(false);
    }

    public override void OnPopupOpenComplete()
    {
        base.OnPopupOpenComplete();
        UpdateUI();
    }

    /// <summary>Lights the won stars and plays their sounds one after another.</summary>
    public void UpdateUI()
    {
        // With 2 stars won, indexes 0 and 1 are lit and index 2 stays empty.
        for (int i = 0; i < stars.Length; i++) stars[i].sprite = ArtKit.Ui(i < grants.starsCollected ? "star" : "star_empty");
        StartCoroutine(PlayStarSound(grants.starsCollected));
    }

    System.Collections.IEnumerator PlayStarSound(int totalStars)
    {
        for (int n = 1; n <= totalStars; n++)
        {
            var clips = SoundBase.Instance?.star ?? [];
            // A star without a clip is silent but still takes its interval.
            if (n - 1 < clips.Length) SoundBase.PlayOneShot(clips[n - 1], 3);
            // Real time keeps the sounds coming even when the time scale is 0.
            yield return new WaitForSecondsRealtime(starSoundInterval);
        }
    }

    /// <summary>The doubling: a rewarded ad grants the coins a second time; a failed ad lets the player try again.</summary>
    public void OnDoubleAd()
    {
        if (doubling || AdsManager.Instance is not { } ads) return;
        UiSounds.Play(UiSounds.Click);
        doubling = true;
        ads.ShowRewardedAd(error =>
        {
            // Cleared on failure as well as success, which is what makes another try possible.
            doubling = false;
            if (error) return;
            // Hiding the button after a success keeps the doubling to one per win.
            doubleCoinButton?.SetActive(false);
            // The grant has already paid the coins once, so only the same amount is added here. A
            // win of 40 adds 40 more, while the bridge and the text are set to the total, 80.
            InLevelData.User?.AddCoins(grants.coinsCollected);
            MetaIngameDataBridge.LevelRewardCoins = grants.coinsCollected * 2;
            if (coinsRewardCount != null) coinsRewardCount.text = (grants.coinsCollected * 2).ToString(CultureInfo.InvariantCulture);
            ads.PostponeInterstitialForSeconds(60);
            InLevelData.RaiseEvent(eEvents.event_adwatch, new EventAdWatchEventArgs { Placement = DoubleCoinPlacement, CoinsEarned = grants.coinsCollected }, this);
        }, DoubleCoinPlacement);
    }

    public void OnNextButton()
    {
        // The popup leaves the stack before the level is asked to go to the main screen.
        PopupManager.Instance?.PopFromStack();
        LevelManager.THIS?.GotoMetaMainScreen();
    }

    /// <summary>
    /// Deliberately empty: a tap outside must not close the popup, because leaving goes through
    /// Next, which also takes the player home.
    /// </summary>
    public override void OnDarkLayerClicked() { }

    public static GameObject Normal() => Build(eGamePopups.LEVEL_REWARD_POPUP);
    public static GameObject Hard() => Build(eGamePopups.LEVEL_REWARD_POPUP_HARD);
    public static GameObject VeryHard() => Build(eGamePopups.LEVEL_REWARD_POPUP_VERYHARD);

    static GameObject Build(eGamePopups id)
    {
        var layout = PopupLayout.Create("LevelRewardPopupNew", new Vector2(900, 860), "strLevelComplete");
        var popup = layout.Attach<LevelRewardPopupNew>(id);
        var frame = layout.frame;
        var starRow = InLevelLayout.Row(frame, "Stars", 160, 200, 10);
        // The middle star is larger, 200 against 160. All begin empty and are lit by UpdateUI.
        popup.stars = Enumerable.Range(0, 3).Select(i => ShellUi.Picture(starRow, "star_empty", i == 1 ? 200 : 160, "Star" + i)).ToArray();
        var rewards = InLevelLayout.Row(frame, "Rewards", 420, 120, 60);
        popup.supplyRewardCount = InLevelLayout.IconTag(rewards, ArtKit.Ui("supply"), "0", "Supplies");
        popup.coinsRewardCount = InLevelLayout.IconTag(rewards, ArtKit.Ui("coin"), "0", "Coins");
        // The lone Next sits at horizontal offset 0, while the doubler and its Next sit at -210
        // and 210. They share one height, so EnableAds and DisableAds must never show both sets
        // together.
        var solo = InLevelLayout.ButtonAt(frame, "button_primary", "strNext", new Vector2(480, 140), new Vector2(0, 60), "SoloNext");
        solo.onClick.AddListener(popup.OnNextButton);
        popup.soloNextButton = solo.gameObject;
        var doubleCoins = InLevelLayout.ButtonAt(frame, "button_primary", "strDoubleCoins", new Vector2(400, 140), new Vector2(-210, 60), "DoubleCoins");
        InLevelLayout.LeadingIcon(doubleCoins, "video");
        doubleCoins.onClick.AddListener(popup.OnDoubleAd);
        popup.doubleCoinButton = doubleCoins.gameObject;
        var next = InLevelLayout.ButtonAt(frame, "button_secondary", "strNext", new Vector2(380, 140), new Vector2(210, 60), "Next");
        next.onClick.AddListener(popup.OnNextButton);
        popup.nextButton = next.gameObject;
        return layout.root;
    }
}
