using System.Globalization;
using Bistro.Engine.Services;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Level;

/// <summary>The entries into <see cref="GameState.Win"/> and <see cref="GameState.PreFailed"/>: the hand-offs to the meta game.</summary>
public partial class LevelManager
{
    public const float PreFailedPopupDelay = 1f;

    /// <summary>The "lost" record of the last loss, raised when the player gives up.</summary>
    EventLevelOverEventArgs? lostRecord;

    void EnterWin()
    {
        SetOfflineConsecutiveLossSPDelta(0);
        Prefs.Save();
        if (LocalDataManager.Instance is not { } manager)
        {
            RaiseMenuComplete();
            ShowStandaloneScreen(StandaloneScreens.WinName);
            var complete = SoundBase.Instance?.complete;
            if (complete is { Length: > 1 }) SoundBase.PlayOneShot(complete[1]);
            RaiseWin();
            return;
        }
        manager.UserData.OnLevelComplete();
        GiveBackLife();
        if (CanOpenPopup(RewardPopup())) GetLevelReward();
        else ShowStandaloneScreen(StandaloneScreens.WinName);
        string level = manager.UserData.CurrentMatchThreeLevel.ToString(CultureInfo.InvariantCulture);
        EventsManager.UpdateUserProperty("current_level", level);
        SetCrashKey("current_level", level);
        GameField.gameObject.SetActive(false);
        var record = BuildLevelOverRecord(Won);
        ClearCurrLevelStarts();
        RaiseLevelOver(record);
        APFtueManager.mInstance?.OnLevelCompleted();
        Prefs.SetInt(ConsecutiveLossCountKey, 0);
        EventsManager.UpdateUserProperty("attempt", "0");
    }

    /// <summary>The level-won reward popup of the level's difficulty.</summary>
    public void GetLevelReward() => PopupManager.Instance?.OpenPopup(RewardPopup());

    eGamePopups RewardPopup() => LC.levelDifficulty switch
    {
        LevelDifficulty.HARD => eGamePopups.LEVEL_REWARD_POPUP_HARD,
        LevelDifficulty.VERYHARD => eGamePopups.LEVEL_REWARD_POPUP_VERYHARD,
        _ => eGamePopups.LEVEL_REWARD_POPUP,
    };

    static bool CanOpenPopup(eGamePopups popup) => PopupManager.Instance?.PopupAssetRefs.TemplateOf(popup) != null;

    void EnterPreFailed()
    {
        nCurrLevelFails++;
        ApplyLossRule();
        if (LocalDataManager.Instance == null)
        {
            ShowStandaloneScreen(StandaloneScreens.FailName);
            return;
        }
        var popup = LC.levelDifficulty switch
        {
            LevelDifficulty.HARD => eGamePopups.PREFAILED_INGAME_HARD,
            LevelDifficulty.VERYHARD => eGamePopups.PREFAILED_INGAME_VERYHARD,
            _ => eGamePopups.PREFAILED_INGAME,
        };
        lostRecord = BuildLevelOverRecord(Lost);
        if (CanOpenPopup(popup)) StartCoroutine(ShowPopupPostDelay(PreFailedPopupDelay, popup, lostRecord, null));
        else ShowStandaloneScreen(StandaloneScreens.FailName);
    }

    /// <summary>The win screen's way home while the reward popup cannot open: the stars (at least one) and the coins, then home.</summary>
    public void CollectLevelRewardAndGoHome()
    {
        if (LocalDataManager.Instance is { } manager)
        {
            manager.UserData.AddStars(Math.Max(1, stars));
            manager.UserData.AddCoins(bonusCount);
        }
        GotoMetaMainScreen();
    }

    /// <summary>The fail screen's way home while the continue offer cannot open: the level counts as lost.</summary>
    public void GiveUpAndGoHome()
    {
        if (lostRecord != null) RaiseLevelOver(lostRecord);
        lostRecord = null;
        GotoMetaMainScreen();
    }
}
