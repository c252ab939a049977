using System.Collections;
using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Services;
using Bistro.Game.Store;

namespace Bistro.Game.Level;

/// <summary>Preparing an attempt: the reset, the goals-banner pause and the initialisation that builds the board.</summary>
public partial class LevelManager
{
    public const string CurrLevelStartsKey = "CurrLevelStarts";
    public const string ConsecutiveLossCountKey = "ConsecutiveLossCount";

    /// <summary>Seconds of the goals-banner pause; only the first preparation waits.</summary>
    public float postLoadingBannerDelay = 1.5f;
    /// <summary>Starts of the current level since it was last won.</summary>
    public int nCurrLevelStarts;
    public bool ShouldShowExtraMovesAds;
    public int nPowerupsDetonated, nPowerupCombosDetonated;
    public int nCurrLevelFails, nRetryCoinsSpent, nRetryAttempt, nRetryAdwatch;
    /// <summary>"ConsecutiveLossCount" as it was before this attempt raised it.</summary>
    int consecutiveLossCountBeforeAttempt;
    Coroutine? timeTick;

    public void RestartLevel() => gameStatus = GameState.PrepareGame;

    /// <summary>Stops every routine of the level, unblocks the board and prepares again.</summary>
    public void dbgReloadLevel()
    {
        StopAllCoroutines();
        timeTick = null;
        dragBlocked = false;
        bFallDownInProgress = false;
        gameStatus = GameState.PrepareGame;
    }

    public float GetLevelTimeSpentExcludePreWin() => levelTimeSpentExPreWin;

    /// <summary>
    /// Resets the attempt and reads the level again; a targets text left by an earlier run is dropped. A level
    /// that cannot be read goes no further.
    /// </summary>
    public void PrepareGame()
    {
        ActivatedBoost = null;
        Prefs.DeleteKey(TargetsKey);
        Score = 0;
        stars = 0;
        moveID = 0;
        playerOpID = 0;
        lastMoveIDThriveAttempted = -1;
        targetsRoot?.SetActive(false);
        star1Anim?.SetActive(false);
        star2Anim?.SetActive(false);
        star3Anim?.SetActive(false);
        TargetBlocks = 0;
        EnableMapOrPlayScreen(false);
        GameField.localPosition = Vector3.Zero;
        LoadLevel();
        if (!levelLoaded) return;
        FitCamera(false);
        LC.squaresArray = new Square?[LC.maxCols * LC.maxRows];
        TargetBlocks = CountBlockLayers();
        StartCoroutine(corShowGoalsBanner());
        RaiseEnterGame();
    }

    /// <summary>Plain-block layers of the level text: one per BLOCK cell, two per DOUBLEBLOCK cell.</summary>
    int CountBlockLayers()
    {
        int layers = 0;
        for (int row = 0; row < LC.maxRows; row++)
            for (int col = 0; col < LC.maxCols; col++)
                layers += LC.levelSquares[col + row * LC.maxCols].block switch
                {
                    SquareTypes.DOUBLEBLOCK => 2,
                    SquareTypes.BLOCK => 1,
                    _ => 0,
                };
        return layers;
    }

    IEnumerator corShowGoalsBanner()
    {
        if (postLoadingBannerDelay > 0) yield return new WaitForSeconds(postLoadingBannerDelay);
        postLoadingBannerDelay = 0;
        gameStatus = GameState.WaitForPopup;
    }

    public void InitLevel()
    {
        prelevelPowerupPLUODelta = 0;
        ClearItemCounts();
        GenerateLevelAndAnimateField();
        GenerateOutlineNew();
        LevelStartGenLevel();
        StartClock();
        InitTargetsAndBonus();
        GameField.gameObject.SetActive(true);
        InitBoosts();
        FreeBoosterAdPanel.Instance?.Init(totalMovesInLevel);
        ResetAttemptCounters();
        UpdatePlayerSkill();
        ShowHelp();
        nCurrLevelStarts = Prefs.GetInt(CurrLevelStartsKey, 0) + 1;
        Prefs.SetInt(CurrLevelStartsKey, nCurrLevelStarts);
        ProcessLastUnplayedTime();
        if (LocalDataManager.Instance is { } manager) InitPlayerAttempt(manager.UserData);
    }

    /// <summary>Starts the level's clock afresh: a timed level counts its seconds down while it is played.</summary>
    public void StartClock()
    {
        if (timeTick != null) StopCoroutine(timeTick);
        timeTick = StartCoroutine(TimeTick());
    }

    void GenerateLevelAndAnimateField()
    {
        GameField.gameObject.SetActive(true);
        GenerateLevel();
        AnimateField(-LC.maxCols / 2.75f, LC.maxRows / 2.75f, -10);
        if (GameField.gameObject.GetComponent<GameFieldAnim>() is { } anim)
        {
            anim.EntryFinished -= OnEntryFinished;
            anim.EntryFinished += OnEntryFinished;
        }
        UpdateThrivingTarget();
        UpdateBoardTables();
    }

    /// <summary>The board's slide has ended: play starts, unless the power rush plane is flying.</summary>
    void OnEntryFinished()
    {
        if (gameStatus != GameState.NPCPlaneAnim) gameStatus = GameState.Playing;
    }

    void ResetAttemptCounters()
    {
        nPlusNItemsGenerated = 0;
        nNoMoreMatchesCount = nPowerupsGenerated = nPowerupsAutoGenerated = nPowerupsDetonated = nPowerupCombosDetonated = 0;
        nBoostHandUsed = nBoostShovelUsed = nBoostClearRowLRUsed = nBoostClearColTBUsed = 0;
        nBoostClearRowRLUsed = nBoostClearColBTUsed = nBoostMeteorShowerUsed = 0;
        nCurrLevelFails = nRetryCoinsSpent = nRetryAttempt = nRetryAdwatch = 0;
    }

    void ShowHelp()
    {
        bool hasHelp = !string.IsNullOrEmpty(LC.strHelpPrefabName);
        if (LC.bShowHelpOnStart && hasHelp) GameObject.Find("CanvasGlobal")?.transform.Find("Help")?.gameObject.SetActive(true);
        helpButton?.SetActive(hasHelp);
    }

    /// <summary>The continue-ad chance and the attempt count of the player's record.</summary>
    void InitPlayerAttempt(UserData record)
    {
        if (LoadedGameConfigurations.Instance?.RewardConfig?.ExtraMovesConfig is { } extraMoves)
        {
            var chance = record.GetSpenderBracket() == "non_spender" ? extraMoves.ProbabilityConfig : extraMoves.ProbabilityConfigSpender;
            ShouldShowExtraMovesAds = chance.IsProbabiltyTrue(record.CurrentMatchThreeLevel);
        }
        consecutiveLossCountBeforeAttempt = Prefs.GetInt(ConsecutiveLossCountKey, 0);
        int attempts = consecutiveLossCountBeforeAttempt + 1;
        Prefs.SetInt(ConsecutiveLossCountKey, attempts);
        Prefs.Save();
        EventsManager.UpdateUserProperty("attempt", attempts.ToString(CultureInfo.InvariantCulture));
    }
}
