using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The cascade after a move: pieces fall along their paths while new ones enter, new matches are destroyed,
/// pass after pass until one destroys nothing; then the move settles and input is taken again.
/// </summary>
public partial class LevelManager
{
    /// <summary>Pieces destroyed in the current pass whatever the matches say, such as ingredients on collector cells.</summary>
    public readonly List<Item> destroyAnyway = new();
    /// <summary>From the start of a cascade to its settle; at most one cascade runs.</summary>
    public bool bFallDownInProgress;
    /// <summary>The match passes of the current move; 0 once the board settles.</summary>
    public int combo;
    public int gratzMinComboDepth = 1;
    /// <summary>The congratulation words; each hides itself when its animation ends.</summary>
    public GameObject[] gratzWords = Array.Empty<GameObject>();
    /// <summary>The sound of the word at the same index.</summary>
    public AudioClip?[] gratzWordsAudio = Array.Empty<AudioClip?>();
    /// <summary>The <see cref="playerOpID"/> at which pieces last updated their colour-changer layers.</summary>
    public int lastItemClrUpdatePlayerOpID = -1;
    /// <summary>The colour of the last match; -1 after a settle.</summary>
    public int latstMatchColor = -1;
    public float fallDownWFS_02 = 0.1f, fallDownWFS_03 = 0.5f, fallDownWFS_05 = 0.2f, fallDownWFS_06 = 0.2f;
    public float fallDownWFS_07 = 0.1f, fallDownWFS_09 = 0.1f, fallDownWFS_10 = 0.02f;
    /// <summary>The ingredients on the board, refreshed at every settle.</summary>
    public readonly List<Item> ingredientList = new(4);

    /// <summary>Starts the cascade; a second call while one runs ends at once, and the running one picks up its holes.</summary>
    public void FindMatches() => StartCoroutine(FallingDown());

    public bool IsFallDownInProgress() => bFallDownInProgress;

    /// <summary>No fall, destruction, collectable flight or feature hit processing is running.</summary>
    public bool IsBoardAtRest() =>
        !bFallDownInProgress && IsAllItemsFallDown() && nCollectiblesFlying <= 0 && IsAllDestoyFinished() && !FeaturesProcessing();

    bool FeaturesProcessing() => features.LargeObstacles.bProcessing || features.ItemGenerators.bProcessing;

    IEnumerator FallingDown()
    {
        if (bFallDownInProgress) yield break;
        dragBlocked = bFallDownInProgress = true;
        if (AI.THIS != null) AI.THIS.allowShowTip = false;
        yield return WaitForSwapPowerup();
        while (true)
        {
            yield return RunPass();
            if (passWasDestructive || FeaturesProcessing()) { yield return null; continue; }
            yield return new WaitForSeconds(fallDownWFS_07);
            if (RunPostFallStep()) { yield return null; continue; }
            bool stepped = false;
            yield return StepConveyorsIfDue(due => stepped = due);
            if (stepped) { yield return null; continue; }
            if (!IsAllDestoyFinished() || FeaturesProcessing()) { yield return null; continue; }
            break;
        }
        Settle();
    }

    /// <summary>A powerup forming from the swap finishes before the first fall.</summary>
    IEnumerator WaitForSwapPowerup()
    {
        bool forming = lastDraggedItem is { nextType: not ItemsTypes.NONE } || lastSwitchedItem is { nextType: not ItemsTypes.NONE };
        yield return null;
        if (!forming) yield break;
        yield return WaitWatched(IsAllDestoyFinished, "the swap's destructions");
        yield return new WaitForSeconds(fallDownWFS_03);
        yield return null;
        lastDraggedItem = lastSwitchedItem = null;
        yield return null;
    }

    bool passWasDestructive;

    IEnumerator RunPass()
    {
        yield return null;
        yield return WaitWatched(IsAllDestoyFinished, "destructions before the fall");
        yield return null;
        yield return new WaitForSeconds(fallDownWFS_05);
        if (CheckIfHiddenObjectsRevealed()) yield return new WaitForSeconds(fallDownWFS_06);
        UpdateFallSqReferences();
        ComputeFallPaths();
        GenColorForNewItems();
        yield return null;
        AnimateItemsAlongPaths();
        yield return null;
        yield return WaitWatched(AllAnimateItemsAlongPathsFinished, "the pieces' falls");
        yield return null;
        yield return DestroyPassMatches();
        yield return DestroyAnyway();
        NoteCascadeProgress();
    }

    IEnumerator DestroyPassMatches()
    {
        CheckIngredient();
        combinedItems.AddRange(combineManager.GetCombine(false));
        passWasDestructive = combinedItems.Count > 0;
        if (passWasDestructive)
        {
            SoundBase.PlayComboSound(combo);
            combo++;
        }
        foreach (var group in combinedItems)
            foreach (var piece in group.ToList())
            {
                if (piece.currentType == ItemsTypes.NONE) { DestroyInPass(piece, false); continue; }
                yield return new WaitForSeconds(fallDownWFS_02);
                yield return null;
                DestroyInPass(piece, false);
            }
        if (passWasDestructive)
        {
            yield return new WaitForSeconds(fallDownWFS_09);
            yield return null;
        }
        combinedItems.Clear();
    }

    IEnumerator DestroyAnyway()
    {
        if (destroyAnyway.Count == 0) yield break;
        foreach (var piece in destroyAnyway.ToList()) DestroyInPass(piece, true);
        destroyAnyway.Clear();
        passWasDestructive = true;
        yield return new WaitForSeconds(fallDownWFS_10);
        yield return null;
    }

    static void DestroyInPass(Item piece, bool explEffect)
    {
        if (piece == null || piece.IsDestroyed()) return;
        piece.DestroyItem(true, "", explEffect, false, null, eBlastType.none, -2, true);
    }

    /// <summary>The move is done: thriving spreads, win and loss are checked, input and the hint search come back.</summary>
    void Settle()
    {
        TrySpreadThriving(moveID, thrivingBlockDestroyed);
        thrivingBlockDestroyed = false;
        if (gameStatus == GameState.Playing && nCollectiblesFlying == 0) CheckWinLose();
        if (combo >= gratzMinComboDepth && gameStatus == GameState.Playing) ShowGratzWord();
        latstMatchColor = -1;
        if (playerOpID > 0) features.LargeObstacles.UpdateColorChangerLayers();
        CheckItemsPositionsAndUpdateColor();
        UpdateIngredientsList();
        dragBlocked = false;
        if (gameStatus == GameState.Playing && AI.THIS != null)
        {
            AI.THIS.allowShowTip = true;
            AI.THIS.StartCoroutine_CheckPossibleCombine();
        }
        combo = 0;
        bFallDownInProgress = false;
        foreach (var generator in features.ItemGenerators.OnFallComplete()) ShowGeneratorStage(generator);
    }

    void ShowGratzWord()
    {
        combo = 0;
        if (gratzWords.Length == 0) return;
        int pick = Bistro.Engine.Services.Random.Range(0, gratzWords.Length);
        gratzWords[pick].SetActive(true);
        if (pick < gratzWordsAudio.Length) SoundBase.PlayOneShot(gratzWordsAudio[pick]);
    }
}
