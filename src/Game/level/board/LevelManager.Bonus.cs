using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The bonus phase between the last goal and the win: leftover moves or seconds fly as trails that turn plain
/// pieces into powerups, every powerup on the board goes off pass after pass, and the best star count is stored.
/// </summary>
public partial class LevelManager
{
    public int bonusGameActivationLevel = 2;
    /// <summary>Seconds of a timed level that make one powerup.</summary>
    public int bonusGameSecsToPowerup = 5;
    public float bonusGameLevelCompletedTextDelay = 0.5f, bonusGameNextPowerupDetonationDelay = 0.1f;
    /// <summary>All powerups go off at once in each pass; otherwise rainbows first, one pass each.</summary>
    public bool bPreWinAnimDetonateAllAtOnce = true;
    public Coroutine? corPreWin;
    public bool bSkipPreWin;
    /// <summary>Trails still flying.</summary>
    public int nItemConversionRemaining;
    /// <summary>The coins a skip grants, fixed before the first trail.</summary>
    public int totalBonusCountOnSkip;
    public GameObject? bonusRoot;

    public bool BonusGameAvailable() => currentLevel >= bonusGameActivationLevel;

    public IEnumerator PreWinAnimationsCor()
    {
        yield return WaitWatched(() => IsAllDestoyFinished() && !bFallDownInProgress && !FeaturesProcessing(), "the board to rest before the bonus");
        CharacterPlays(CharacterStates.Idle, CharacterStates.BonusReaction);
        bSkipPreWin = false;
        nItemConversionRemaining = 0;
        while (IsGratzWordActive()) yield return new WaitForSeconds(0.1f);
        yield return new WaitForSeconds(bonusGameLevelCompletedTextDelay);
        SoundBase.PlayOneShot(SoundBase.Instance?.levelCompleted);
        CharacterPlays(CharacterStates.GetOut);
        yield return new WaitForSeconds(0.4f);
        yield return ShowCompleteBanner();
        CharacterPlays(CharacterStates.GetIn);
        foreach (var piece in Pieces()) piece.RemovePlusNOverlay();
        bonusRoot?.SetActive(true);
        ShowPreWinAnimSkipText(HasBonusToSkip());
        if (BonusGameAvailable()) yield return ConvertLeftoverLimit();
        yield return DetonateAllPowerups();
        yield return new WaitForSeconds(1f);
        while (dragBlocked || GetMatches(FindSeparating.NONE, 3).Count > 0) yield return new WaitForSeconds(0.2f);
        if (SoundBase.Instance?.complete is { Length: > 0 } complete) SoundBase.PlayOneShot(complete[0]);
        CharacterPlays(CharacterStates.Idle, CharacterStates.WinReaction);
        StoreStars();
        OnPreWinEnd();
    }

    /// <summary>Whether the phase has something a skip cuts short: trails to fly, or powerups on the board to set off.</summary>
    bool HasBonusToSkip()
    {
        if (BonusGameAvailable() && BonusTrailCount() > 0) return true;
        GetAllExtaItems(tmpLstItems2);
        return tmpLstItems2.Count > 0;
    }

    /// <summary>Whether one of the congratulation words is still showing.</summary>
    public bool IsGratzWordActive() => gratzWords.Any(w => w != null && w.activeInHierarchy);

    /// <summary>The best star count of the level only grows.</summary>
    public void StoreStars()
    {
        string key = StarsKey(currentLevel);
        if (Prefs.GetInt(key, 0) < stars) Prefs.SetInt(key, stars);
    }

    public static string StarsKey(int level) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level.{0:000}.StarsCount", level);

    /// <summary>Ends the phase: the best score is kept, a first win adds skill points, and the level is won.</summary>
    public void OnPreWinEnd()
    {
        ShowPreWinAnimSkipText(false);
        int stored = GetCurrLevelScore();
        if (stored < Score) SetCurrLevelScore(Score);
        if (stored == 0) AddSkillPoints(LC.spDeltaWin);
        gameStatus = GameState.Win;
        CharacterPlays(CharacterStates.GetOut);
    }
}
