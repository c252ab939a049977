using System.Collections;
using Bistro.Engine.Timing;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

public sealed partial class AI
{
    Coroutine? checkRoutine, tipRoutine, hintBorderRoutine;

    /// <summary>Restarts the search routine: after <see cref="hintDelay01"/> it looks for a move once the board is idle.</summary>
    public void StartCheckPossibleCombine()
    {
        StopCoroutine(checkRoutine);
        checkRoutine = StartCoroutine(CheckPossibleCombines());
    }

    /// <summary>The level's name for <see cref="StartCheckPossibleCombine"/>.</summary>
    public void StartCoroutine_CheckPossibleCombine() => StartCheckPossibleCombine();

    /// <summary>Waits its delay and an idle board in play, then adopts a hint or, with no move, asks the level to reshuffle.</summary>
    public IEnumerator CheckPossibleCombines()
    {
        yield return new WaitForSeconds(hintDelay01);
        if (!allowShowTip) yield break;
        while (LevelManager.THIS == null) yield return null;
        var level = LevelManager.THIS;
        while (!IsBoardIdle(level)) yield return null;
        if (level.gameStatus == GameState.Playing && !IsMovePossible(true)) level.NoMatches();
        checkRoutine = null;
    }

    static bool IsBoardIdle(LevelManager level) =>
        level.gameStatus == GameState.Playing && !level.DragBlocked && !level.bFallDownInProgress;

    /// <summary>Ends the current hint: its outline, the pending search and the hint routines, and the pieces' hint animation.</summary>
    public void OnMove()
    {
        ClearBorder();
        StopCoroutine(checkRoutine);
        checkRoutine = null;
        foreach (var piece in nextMoveItems)
        {
            if (piece == null || piece.IsDestroyed() || piece.anim == null) continue;
            piece.anim.ResetTrigger(PieceAnimations.Tip);
            piece.anim.CrossFadeInFixedTime(PieceAnimations.RestState, 0.1f);
        }
    }

    /// <summary>The level-start drop has ended: as <see cref="OnMove"/>.</summary>
    public void OnNPCPlaneAnimFinish() => OnMove();

    void StartHintAnimation()
    {
        StopCoroutine(tipRoutine);
        tipRoutine = StartCoroutine(ShowTipCor(nextMoveItems.ToList()));
    }

    /// <summary>Once the board is idle and after the current hint delay, nudges the moving piece toward its target, then repeats.</summary>
    IEnumerator ShowTipCor(List<Item> pieces)
    {
        while (IsHintHeld()) yield return null;
        yield return new WaitForSeconds(GetHintDelay());
        string trigger = PieceAnimations.HintTrigger(vDirection);
        foreach (var piece in pieces)
            if (!piece.IsDestroyed() && piece.square != null && piece.square == tipOSq) piece.anim?.SetTrigger(trigger);
        tipRoutine = StartCoroutine(ShowTipCor(pieces));
        showCount++;
    }

    bool IsHintHeld()
    {
        var level = LevelManager.THIS;
        return !allowShowTip || level == null || level.DragBlocked || level.gameStatus != GameState.Playing;
    }

    /// <summary>Outlines the cells the hinted move makes: the partners' cells and the target, after the current hint delay.</summary>
    void StartCreateHintBorder()
    {
        StopCoroutine(hintBorderRoutine);
        border = hintBorder;
        tmpSqArr.Clear();
        foreach (var piece in nextMoveItems)
            if (piece.square != null && piece.square != tipOSq && !tmpSqArr.Contains(piece.square)) tmpSqArr.Add(piece.square);
        if (tipXSq != null && !tmpSqArr.Contains(tipXSq)) tmpSqArr.Add(tipXSq);
        hintBorderRoutine = StartCoroutine(CreateHintBorder());
    }

    IEnumerator CreateHintBorder()
    {
        ClearBorder();
        while (!allowShowTip || (LevelManager.THIS?.DragBlocked ?? false)) yield return null;
        yield return new WaitForSeconds(GetHintDelay());
        CreateBorder();
        hintBorderRoutine = null;
    }
}
