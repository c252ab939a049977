/*
 * Carries out one swap as a coroutine, from the drag fields to a settled board. Switching gates
 * the swap, exchanges the two cells' items so the match test sees the new layout, animates, then
 * either commits or undoes the exchange. Until the commit only the cells have changed; each
 * piece's own square field still names its old cell. On a commit without the hand boost,
 * TryCombinations runs before FindMatches; a hand swap goes straight to FindMatches. An early exit
 * or a full run ends in ResetDrag.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

public sealed partial class Item
{
    /// <summary>Direction of the last swap, kept on both swapped pieces.</summary>
    public Vector2 moveDirection;
    /// <summary>
    /// Template name for PlayEffectAt; null or a name without a template plays nothing.
    /// </summary>
    public string? prefabVfxSwap;

    /// <summary>
    /// The swap of this piece with the piece (or empty cell) it was dragged onto: the wall and tutorial gates,
    /// the match test on the tentatively swapped cells, the swap animation, then either the move with its
    /// matches and combinations or the swing back.
    /// </summary>
    public IEnumerator Switching()
    {
        // Cells and partner are copied to locals, so every later step works on the same pair
        // across the yields. The partner may be null, for an empty cell.
        var level = LevelManager.THIS;
        var cellA = square;
        var cellB = neighborSquare;
        var partner = switchItem;
        if (level == null || cellA == null || cellB == null || switchDirection == Vector3.Zero)
        {
            ResetDrag();
            yield break;
        }
        // Read once here because the boost is cleared on acceptance, before the last tests of this
        // flag.
        bool handSwap = level.ActivatedBoost.type == BoostType.Hand;
        // Both gates come before the board is touched, so a refusal has nothing to undo but the
        // drag.
        if (!level.features.Partitions.CanItemMove(cellA, cellB, true) || !FTUEAllowsSwap(cellA, cellB))
        {
            SoundBase.PlayOneShot(SoundBase.Instance?.hitPartition);
            ResetDrag();
            yield break;
        }
        level.dragBlocked = true;
        cellB.item = this;
        cellA.item = partner;
        // Counted while the cells are exchanged, but judged only after the animation.
        var swap = SwapMatches.Count(this, partner, cellA, cellB);
        PieceEvents.OnSwapped();
        if (handSwap) yield return HandBoosterEffect(level);

        var start = transform.localPosition;
        var end = cellB.PiecePosition(0);
        SoundBase.PlayOneShot(SoundBase.Instance?.move);
        // Centred halfway between the two places; a swap speed of 2 keeps it for one second.
        PlayEffectAt(prefabVfxSwap, (start + end) / 2, 2 / level.itemSwapSpeed);
        var drawing = SwapDrawing.Raise(this, partner);
        yield return SwapAnimation.Run(this, start, end, level.itemSwapScale1, partner, end, start, level.itemSwapScale2, level.itemSwapSpeed, transform.localScale);
        drawing.Lower();

        if (swap.Accepted(handSwap, level.alwaysDetonateRainbowOnSwitch))
        {
            level.OnMove(!handSwap);
            if (handSwap) level.ActivatedBoost = null;
            if (partner != null) partner.square = cellA;
            square = cellB;
            level.lastDraggedItem = this;
            level.lastSwitchedItem = partner;
            // Start minus end points against this piece's travel: from x 0 to x 1 gives -1. The
            // partner, which travels that way, gets the same vector.
            moveDirection = new Vector2(start.X - end.X, start.Y - end.Y);
            if (partner != null) partner.moveDirection = moveDirection;
            level.CombineAndDestroy();
            if (!handSwap)
            {
                if (partner != null && IsTypePowerup(currentType) && IsTypePowerup(partner.currentType))
                {
                    SoundBase.PlayOneShot(SoundBase.Instance?.consume);
                    // After the swap the partner rests at start, so this slides it onto this piece
                    // at end before the combination goes off.
                    yield return SwapAnimation.Slide(partner, start, end, level.itemSwapSpeed);
                    level.OnPowerupComboDetonated();
                }
                TryCombinations(partner);
                if (!(currentType == ItemsTypes.RAINBOW && partner?.currentType == ItemsTypes.RAINBOW)) level.FindMatches();
            }
            else level.FindMatches();
        }
        else
        {
            // Restoring the two cell items undoes the exchange, as neither piece's square was
            // changed.
            cellB.item = partner;
            cellA.item = this;
            SoundBase.PlayOneShot(SoundBase.Instance?.wrongMatch);
            drawing = SwapDrawing.Raise(this, partner);
            yield return SwapAnimation.Run(partner, start, end, level.itemSwapScale1, this, end, start, level.itemSwapScale2, level.itemSwapSpeed, transform.localScale);
            drawing.Lower();
            level.dragBlocked = false;
        }
        drawing.Restore();
        ResetDrag();
    }

    IEnumerator HandBoosterEffect(LevelManager level)
    {
        level.playerOpID++;
        level.nBoostHandUsed++;
        SoundBase.PlayOneShot(level.sndBoostHand);
        var effect = PlayEffect(level.prefabBoostHand, 0);
        if (effect != null)
        {
            effect.transform.SetParent(transform, true);
            // Without a player or clip the length is 0, so the effect gets no delay before
            // removal. The wait below is separate from this length.
            float clipLength = effect.GetComponentInChildren<AnimationPlayer>()?.clip?.length ?? 0;
            Destroy(effect, clipLength);
        }
        yield return new WaitForSeconds(level.boostHandSwapDelay);
        level.features.LargeObstacles.OnBoosterUsed();
    }

    /// <summary>The first combination of the two pieces that applies goes off and is announced.</summary>
    void TryCombinations(Item? partner)
    {
        // The chain stops at the first check that returns true, so its order sets priority and at
        // most one combination runs. Checks listed twice are asked with the pieces in both roles.
        bool combined = CheckChocoRainbow(this, partner) || CheckChocoRainbow(partner, this)
            || CheckFirecrackerAndFirecracker(this, partner) || CheckFirecrackerSwitch(this, partner) || CheckFirecrackerSwitch(partner, this)
            || CheckTNTSwitch(this, partner) || CheckTNTSwitch(partner, this)
            || CheckTNTAndTNT(this, partner) || CheckStrippedAndStripped(this, partner)
            || CheckSwitchStripped(this, partner) || CheckSwitchStripped(partner, this)
            || CheckExplosiveAndExplosive(partner, this) || CheckSwitchExplosive(this, partner) || CheckSwitchExplosive(partner, this);
        if (combined) PieceEvents.OnCombined();
    }

    /// <summary>Adds to a renderer's drawing order; nothing without a renderer.</summary>
    public static void SortOrderIncrement(SpriteRenderer? sprR, int orderIncr)
    {
        if (sprR != null) sprR.sortingOrder += orderIncr;
    }

    /// <summary>Makes the effect template at <paramref name="at"/> beside the piece, removed after <paramref name="duration"/> seconds unless 0.</summary>
    GameObject? PlayEffectAt(string? template, Vector3 at, float duration)
    {
        if (template == null || !Templates.Exists(template)) return null;
        // Sharing the piece's parent puts the position in the same local space as the piece's own,
        // and the effect stays put while the piece moves.
        var effect = Templates.Instantiate(template, transform.parent);
        effect.transform.localPosition = at;
        if (duration != 0) Destroy(effect, duration);
        return effect;
    }
}
