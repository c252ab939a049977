/*
 * Checks the popup shown before a level and its retry form after a loss. Tests prepare the user,
 * configuration or ads through InLevelScene, open the popup, then press its buttons or call its
 * methods. Results are read from the popup, the user data and MetaIngameDataBridge, the static
 * store that carries booster choices and the tier into the level. The setup has to precede
 * OpenGoals, because the popup reads it while opening. A second class checks how the booster row
 * changes the popup's height.
 */
namespace Bistro.Tests.InLevel;

public sealed class LevelGoalsPopupTests : IDisposable
{
    readonly InLevelScene s = new();

    public void Dispose() => s.Dispose();

    LevelGoalsPopup OpenGoals(object?[]? extra = null, eGamePopups id = eGamePopups.LEVEL_GOALS) => s.Open<LevelGoalsPopup>(id, extra);

    void Own(BoostType boost, int count) => s.User.AddBooster(boost, count);

    /// <summary>
    /// Only the first row meets all the conditions; each other row breaks one: no ad available,
    /// three ads already watched today, or the tutorial still unfinished.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0, true)]
    [InlineData(false, false, 0, false)]
    [InlineData(false, true, 3, false)]
    [InlineData(true, true, 0, false)]
    public void TheAdPanelShowsOnlyWithAnAdBelowTheDailyCapAndNoForcedTutorial(bool tutorial, bool adAvailable, int adsToday, bool shown)
    {
        s.ads.available = adAvailable;
        for (int i = 0; i < adsToday; i++) s.User.FreeBoosterAdWatch();
        // Setting progress to the number of stages marks the tutorial as finished; a fresh user is
        // still inside it.
        if (!tutorial) s.User.UpdateFtueStageProgress(LoadedGameConfigurations.Instance!.FtueConfig!.StagesData.Count);
        var popup = OpenGoals();
        Assert.Equal(shown, popup.adsPanel!.activeSelf);
        // The plain play button takes the place of the ad panel, so exactly one of the two is
        // active.
        Assert.Equal(!shown, popup.soloPlayBttn!.activeSelf);
    }

    [Fact]
    public void TheLevelTextGivesTheGoalsAndOnlyThePreLevelBoosters()
    {
        var popup = OpenGoals();
        Assert.Equal([TargetType.ITEM1, TargetType.SOLID_BLOCK], popup.targets.Select(t => t.type));
        Assert.Equal([10, 8], popup.targets.Select(t => t.count));
        // The level text also lists Shovel, which is left out because it is not a pre-level
        // booster.
        Assert.Equal([BoostType.Stripes, BoostType.Rainbow, BoostType.Stripes_Explosive], popup.boosterObjList.Keys);
        Assert.Equal(["10", "8"], popup.goals!.gameObject.GetComponentsInChildren<GoalIconView>().Select(g => g.count!.text));
    }

    [Fact]
    public void SelectingTogglesAndAFreeBoosterCannotBeDroppedNorBought()
    {
        Own(BoostType.Stripes, 2);
        Own(BoostType.Rainbow, 1);
        var popup = OpenGoals();
        var stripes = popup.boosterObjList[BoostType.Stripes];
        // Two presses on an owned booster select it and then drop it; the bridge list and the
        // button's own flag must agree after each.
        s.Press(stripes.countBadge!);
        Assert.True(MetaIngameDataBridge.PreGameBoosterContains(BoostType.Stripes) && stripes.Selected);
        s.Press(stripes.countBadge!);
        Assert.False(MetaIngameDataBridge.PreGameBoosterContains(BoostType.Stripes) || stripes.Selected);

        var rainbow = popup.boosterObjList[BoostType.Rainbow];
        // The third argument marks the booster as free. From here, neither pressing its badge nor
        // trying to buy it may change the choice.
        popup.SelectBooster(BoostType.Rainbow, rainbow, true);
        s.Press(rainbow.countBadge!);
        popup.BuyBoost(BoostType.Rainbow);
        s.Settle();
        Assert.Equal((BoostType.Rainbow, true, true), (MetaIngameDataBridge.FreeBooster, rainbow.Selected, rainbow.Free));
        // A free booster is kept in FreeBooster alone; being in the pre-game list too would count
        // it twice.
        Assert.False(MetaIngameDataBridge.PreGameBoosterContains(BoostType.Rainbow));
        // The goals popup is still on top, so the buy attempt opened no shop.
        Assert.Equal(eGamePopups.LEVEL_GOALS, s.Top);
    }

    [Fact]
    public void AWatchedAdPinsTheDrawnBoosterAsFreeCountsTheAdAndHidesThePanel()
    {
        s.User.UpdateFtueStageProgress(LoadedGameConfigurations.Instance!.FtueConfig!.StagesData.Count);
        // A single entry with all the weight makes the random draw certain to give Rainbow.
        s.Rewards.FreePreBoosterConfig.BoosterProbabilities = [new BoostersCountData { BoosterType = BoostType.Rainbow, Count = 100 }];
        int owned = UserData.BoosterQuantity(BoostType.Rainbow);
        var popup = OpenGoals();
        s.Press(popup.adsPanel!.GetComponentsInChildren<Button>().First(b => b.name == "AdButton"));
        Assert.Equal(BoostType.Rainbow, MetaIngameDataBridge.FreeBooster);
        Assert.True(popup.boosterObjList[BoostType.Rainbow].Free);
        // The free booster is pinned for this level and not added to the player's stock.
        Assert.Equal(owned, UserData.BoosterQuantity(BoostType.Rainbow));
        // Asking with a cap of 1 returns false only if the watched ad was counted.
        Assert.False(s.User.CanGetFreeBoosterAd(1));
        Assert.False(popup.adsPanel.activeSelf);
    }

    [Fact]
    public void AFailedAdGivesNothingAndHidesThePanel()
    {
        s.ads.rewarded = false;
        var popup = OpenGoals();
        // This user is still in the tutorial, which hides the ad panel on opening, so the test
        // enables it by hand.
        popup.EnableAds();
        popup.OnBoosterAd();
        Assert.Equal(BoostType.None, MetaIngameDataBridge.FreeBooster);
        Assert.False(popup.adsPanel!.activeSelf);
    }

    /// <summary>
    /// Multipliers are whole-number divisions by the easy reward. 250/100 gives x2 and 60/15 gives
    /// x4, while 99/100 and 14/15 both fall to x0.
    /// </summary>
    [Theory]
    [InlineData(LevelDifficulty.HARD, 250, 60, "x2", "x4")]
    [InlineData(LevelDifficulty.VERYHARD, 99, 14, "x0", "x0")]
    public void HardLevelsShowTheWholeMultipliersOverAnEasyLevel(LevelDifficulty difficulty, int supplies, int coins, string suppliesText, string coinsText)
    {
        s.Rewards.LevelEndRewards =
        [
            new LevelRewardData { Difficulty = LevelDifficulty.EASY, Reward = new GenericRewardData { SuppliesReward = 100, CoinReward = 15 } },
            new LevelRewardData { Difficulty = difficulty, Reward = new GenericRewardData { SuppliesReward = supplies, CoinReward = coins } },
        ];
        // The popup takes the difficulty from the bridge, so it is set before opening; the popup
        // id picks the matching form.
        MetaIngameDataBridge.CurrentLevelDifficulty = difficulty;
        var popup = OpenGoals(id: difficulty == LevelDifficulty.HARD ? eGamePopups.LEVEL_GOALS_HARD : eGamePopups.LEVEL_GOALS_VERYHARD);
        Assert.True(popup.extraRewardsPanel!.activeSelf);
        Assert.Equal((suppliesText, coinsText), (popup.extraSuppliesMultiplier!.text, popup.extraCoinsMultiplier!.text));
    }

    [Fact]
    public void TheRetryFormMarksEachGoalMetOrNotWithoutCounts()
    {
        // The three goals have 0, 3 and -1 left. Zero or less counts as met, so an overshot goal
        // is met too.
        s.StartLevel(GameState.PreFailed, LevelDifficulty.EASY, 0, 3, -1);
        // The extra data holds, in order, the retry flag, the record of the lost level and the old
        // tier.
        var popup = OpenGoals([true, new EventLevelOverEventArgs { LevelWon = "lost" }, 2]);
        var icons = popup.goals!.gameObject.GetComponentsInChildren<GoalIconView>();
        Assert.Equal([true, false, true], icons.Select(i => i.metMark!.activeSelf));
        Assert.Equal([false, true, false], icons.Select(i => i.notMetMark!.activeSelf));
        Assert.All(icons, i => Assert.False(i.count!.gameObject.activeSelf));
        Assert.Equal((true, 2), (popup.IsRetryPopup, popup.OldPowerRushTier));
        Assert.Equal("strTryAgain", popup.soloPlayBttnTxt!.StringId);
        Assert.Equal("strLevelFailed", popup.goalsText!.StringId);
    }

    [Fact]
    public void PlayHandsTheTierToTheBridgeAndStartsTheLevelAtTierZero()
    {
        var unlock = LoadedGameConfigurations.Instance!.PowerRushConfig!.UnlockLevel;
        // The player must have reached the unlock level for the tier to count.
        s.User.CurrentMatchThreeLevel = Math.Max(unlock, 1);
        s.User.ChangeTier(2, -1);
        var popup = OpenGoals();
        popup.OnPlay();
        s.Settle();
        // The tier moves out of the user data into the bridge, so a level that is then lost leaves
        // the player at 0, while a win can build on the stored 2.
        Assert.Equal((2, 0), (MetaIngameDataBridge.PowerRushTierBeforeLevel, s.User.PowerRushCurrentTier));
        Assert.Null(s.Top);
    }

    [Fact]
    public void ClosingDropsTheSelectionAndTheRetryFormGoesHomeAndPostsTheScore()
    {
        int pushes = 0;
        // Replaces the score upload with a counter that completes at once.
        LeaderboardDBManager.SendScore = _ => { pushes++; return Task.CompletedTask; };
        Own(BoostType.Stripes, 1);
        s.StartLevel(GameState.PreFailed, LevelDifficulty.EASY, 1);
        var popup = OpenGoals([true, null, 0]);
        s.Press(popup.boosterObjList[BoostType.Stripes].countBadge!);
        popup.ClosePopup(true);
        s.Settle();
        // The selection list is null after closing, not merely empty.
        Assert.Null(MetaIngameDataBridge.PreGameBoosterList);
        Assert.True(MetaIngameDataBridge.LoadingMetaFromGame);
        // The retry form follows a level that was played, so closing it posts the score, once.
        Assert.Equal(1, pushes);
        Assert.Null(s.Top);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingWithAFreeBoosterAsksFirstAndConfirmingClearsBoth(bool retry)
    {
        if (retry) s.StartLevel(GameState.PreFailed, LevelDifficulty.EASY, 1);
        Own(BoostType.Stripes, 1);
        var popup = OpenGoals(retry ? [true, null, 0] : null);
        s.Press(popup.boosterObjList[BoostType.Stripes].countBadge!);
        // No booster button is passed here; the free choice must work with null.
        popup.SelectBooster(BoostType.Rainbow, null, true);
        popup.ClosePopup(true);
        s.Settle();
        Assert.Equal(eGamePopups.ONE_ACTION_IMAGE_POPUP, s.Top);
        // The confirming button drops the free Rainbow and the selected Stripes, then closes both
        // popups.
        s.Press(s.scene.Popup<OneButtonImagePopup>().GetComponentsInChildren<Button>().First(b => b.name == "Button"));
        Assert.Equal(BoostType.None, MetaIngameDataBridge.FreeBooster);
        Assert.Null(MetaIngameDataBridge.PreGameBoosterList);
        Assert.Null(s.Top);
    }

    [Fact]
    public void ClosingTheWarningOtherwiseKeepsThePopupAndTheFreeBooster()
    {
        var popup = OpenGoals();
        popup.SelectBooster(BoostType.Rainbow, null, true);
        popup.ClosePopup(true);
        s.Settle();
        // Closes the warning without its confirming button, which counts as a change of mind: the
        // goals popup returns with the free booster intact.
        s.scene.Popup<OneButtonImagePopup>().ClosePopup(true);
        s.Settle();
        Assert.Equal((eGamePopups.LEVEL_GOALS, BoostType.Rainbow), (s.Top, MetaIngameDataBridge.FreeBooster));
    }
}

/// <summary>
/// Kept as a class of its own because each case needs a scene built from a different level text.
/// </summary>
public class LevelGoalsPopupBoosterRowTests
{
    [Theory]
    [InlineData("Available Boosts Stripes,Shovel\n", true)]
    [InlineData("Available Boosts Shovel\n", false)]
    [InlineData("", false)]
    public void TheBoosterRowShowsOnlyWithAPreLevelBoosterAndOtherwiseGivesItsRoomBack(string boostsLine, bool shown)
    {
        using var s = new InLevelScene("DIFFICULTY EASY\nTARGETS ITEM1:10\n" + boostsLine);
        var popup = s.Open<LevelGoalsPopup>(eGamePopups.LEVEL_GOALS);
        // A fresh template gives the untouched height. Without a pre-level booster, because only
        // Shovel is listed or the line is missing, the popup is shorter by BoosterRowRoom.
        var expected = LevelGoalsPopupTemplate.Normal().GetComponent<LevelGoalsPopup>()!.baseRect!.sizeDelta.Y - (shown ? 0 : LevelGoalsPopup.BoosterRowRoom);

        Assert.Equal((shown, shown), (popup.boostersText!.activeSelf, popup.boostersPanel!.gameObject.activeSelf));
        Assert.Equal(expected, popup.baseRect!.sizeDelta.Y);
    }
}
