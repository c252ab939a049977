using System.Collections;
using System.Globalization;
using Bistro.Engine.Presentation;
using Bistro.Engine.Scenes;
using Bistro.Engine.Services;
using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The first board of an attempt: filled from the level grid, without a ready match and with a move.</summary>
public partial class LevelManager
{
    /// <summary>Attempts at a first board without a match and with a move before it is taken as it is.</summary>
    public const int FirstBoardMaxAttempts = 50;

    /// <summary>Seconds before a timed level's start effect.</summary>
    public float levelStartTimeBasedEffectDelay = 0.5f;
    /// <summary>The timed level's start effect: a template with one animation clip, or none.</summary>
    public string? levelStartTimeBasedEffect;
    public AudioClip? levelStartTimeBased;

    /// <summary>Starts the first-board routine of the attempt.</summary>
    public Coroutine? LevelStartGenLevel() => StartCoroutine(LevelStartGenLevelCor());

    IEnumerator LevelStartGenLevelCor()
    {
        levelTimeSpent = levelTimeSpentExPreWin = 0;
        dragBlocked = true;
        GenerateNewItems(null);
        // Pieces choose their colours on their first frame.
        yield return new WaitForFrames(2);
        yield return SettleFirstBoard();
        yield return null;
        if (btnPause != null) btnPause.interactable = false;
        onlyFalling = false;
        StartCoroutine(CheckFallingAtStart());
        bool tutorialPending = APFtueManager.mInstance?.IsStepPending() ?? false;
        if (tutorialPending) dragBlocked = false;
        float boosterDelay = 0;
        if (LC.limitType == LIMIT.TIME)
        {
            yield return new WaitForSeconds(levelStartTimeBasedEffectDelay);
            float length = PlayLevelStartTimeBasedEffect();
            boosterDelay = tutorialPending ? 0 : length;
        }
        StartCoroutine(corSetPreBoosts(boosterDelay));
    }

    /// <summary>
    /// Re-colours the matched pieces from wildcard cells, and refills the wildcard cells of a board without a
    /// match and without a move, until the board has neither a match nor a lack of moves; after
    /// <see cref="FirstBoardMaxAttempts"/> attempts it logs and keeps the board. A board left without a move gets a vertical stripe.
    /// </summary>
    IEnumerator SettleFirstBoard()
    {
        var matches = GetMatches(FindSeparating.NONE, 3);
        var randomSquares = RandomlyPlacedSquares();
        int attempts = 0;
        while (matches.Count > 0 || !MovePossible())
        {
            attempts++;
            if (matches.Count == 0)
            {
                RefillSquares(randomSquares);
                yield return new WaitForFrames(2);
            }
            if (attempts > FirstBoardMaxAttempts)
            {
                Log.Error(string.Format(CultureInfo.InvariantCulture, "Failed to generate level: {0} in {1} iterations without automatch and with move possible. Possibly a match is forced by Level Saved Items. Or too few items to work with and too many item colors",
                    LC.levelNumber, FirstBoardMaxAttempts));
                if (!MovePossible()) SetBoost(BoostType.Stripes, 1, 1, false);
                yield break;
            }
            RecolourMatchGroups(matches, IsFromWildcardCell, true);
            matches = GetMatches(FindSeparating.NONE, 3);
            yield return new WaitForFrames(2);
        }
    }

    /// <summary>The squares whose plain piece came from a wildcard cell of the level grid.</summary>
    List<Square> RandomlyPlacedSquares() =>
        LC.squaresArray.Where(s => s?.item is { currentType: ItemsTypes.NONE, bGeneratdFromLevelItems: false }).Select(s => s!).ToList();

    bool IsFromWildcardCell(Item piece) =>
        piece.square != null && GetLevelItem(piece.square.col, piece.square.row).type == ItemsTypes.ANY;

    /// <summary>Removes the pieces of the squares and fills the board's empty squares again from the level grid.</summary>
    void RefillSquares(List<Square> squares)
    {
        foreach (var square in squares)
        {
            if (square.item is not { } piece) continue;
            OnItemDestroyed(piece.COLOR, piece.currentType, square);
            piece.DestroyImmediate();
        }
        GenerateNewItems(null);
    }

    /// <summary>Shows the timed level's start effect for the length of its clip and plays its sound; answers that length.</summary>
    float PlayLevelStartTimeBasedEffect()
    {
        float length = 0;
        if (levelStartTimeBasedEffect != null && Templates.Exists(levelStartTimeBasedEffect))
        {
            var effect = Templates.Instantiate(levelStartTimeBasedEffect, transform);
            length = effect.GetComponentInChildren<AnimationPlayer>()?.clip?.length ?? 0;
            Destroy(effect, length);
        }
        SoundBase.PlayOneShot(levelStartTimeBased);
        return length;
    }
}
