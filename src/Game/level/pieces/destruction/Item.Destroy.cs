using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The destroy request and the destroy routine: waits, the kind's phase, score, cell hit, own detonation, replacement and removal.</summary>
public sealed partial class Item
{
    bool destroyingFlag;
    /// <summary>The destroy routine owns the piece; setting and clearing it moves the level's count of pieces waiting to be destroyed.</summary>
    public bool destroying
    {
        get => destroyingFlag;
        set
        {
            if (destroyingFlag == value) return;
            destroyingFlag = value;
            LevelManager.THIS?.OnItemDestroyingChanged(value);
        }
    }

    public float destroyDelay;
    /// <summary>The powerup's area was already set off (by a combination or by itself); destroying it does not set it off again.</summary>
    public bool powerupProcessed;
    public bool animationFinished;
    public int createdFromNextTypeAtPlayerOpId = -1, createdFromNextTypeAtCombo = -1;
    public bool bChangeTypeDueToChocoRainbow;
    ItemExplB? explB;

    /// <summary>The piece was removed.</summary>
    public new bool IsDestroyed() => bDestroyed || base.IsDestroyed;

    /// <summary>
    /// Requests the piece's destruction. Ignored for a piece already being destroyed, for a plain or powerup piece
    /// whose cell was hit in this wave, and for a powerup made in this wave.
    /// </summary>
    public void DestroyItem(bool showScore = false, string anim_name = "", bool explEffect = false, bool byPowerup = false,
                            Square? blastSq = null, eBlastType blastType = eBlastType.none, int matchClr = -2, bool sendBlockHit = true)
    {
        if (destroying || IsDestroyed()) return;
        var level = LevelManager.THIS;
        if (!IsIngredientOrSpecial(currentType) && square != null && square.HadAHitInCurrentFall()) return;
        if (IsMadeInCurrentWave(level)) return;
        dragThis = false;
        StartCoroutine(DestroyCor(showScore, anim_name, explEffect, byPowerup, blastSq, blastType, matchClr, sendBlockHit));
    }

    /// <summary>A special piece with layers left goes back to its cell; a taken hit reaches the cell's blocks.</summary>
    void KeepSpecialItem(bool tookHit, bool byPowerup, int matchClr, bool sendBlockHit)
    {
        blastDislodgePeriod = 0;
        destroying = false;
        if (square != null && square.item == null) square.item = this;
        if (tookHit && sendBlockHit) square?.DestroyBlock(false, byPowerup, matchClr, null, eBlastType.none, false);
    }

    bool IsMadeInCurrentWave(LevelManager? level) =>
        level != null && ItemKinds.IsTypePowerup(currentType)
        && createdFromNextTypeAtPlayerOpId == level.playerOpID && createdFromNextTypeAtCombo == level.combo;

    /// <summary>A piece removed by any other way while its destroy routine owns it stops being counted.</summary>
    protected override void OnDestroy() => destroying = false;

    /// <summary>The cell forgets this piece, when it still names it.</summary>
    void LeaveSquare()
    {
        if (square != null && square.item == this) square.item = null;
    }

    IEnumerator DestroyCor(bool showScore, string anim_name, bool explEffect, bool byPowerup, Square? blastSq,
                           eBlastType blastType, int matchClr, bool sendBlockHit)
    {
        var level = LevelManager.THIS;
        if (square != null && !square.DestroyWillRemoveItem())
        {
            if (sendBlockHit) square.DestroyBlock(false, byPowerup, -2, blastSq, blastType, true);
            yield break;
        }
        destroying = true;
        LeaveSquare();
        float wait = destroyDelay;
        if (level?.GetBlastDataFromType(blastType) is { } blast)
        {
            wait += blast.blastDislodgeWait + blast.surroundingDelay;
            destroyDelay = wait;
        }
        if (wait > 0) yield return new WaitForSeconds(wait);

        if (currentType == ItemsTypes.SPECIAL && !ProcessSpecialItemHit(out bool tookHit, byPowerup, matchClr))
        {
            KeepSpecialItem(tookHit, byPowerup, matchClr, sendBlockHit);
            yield break;
        }
        yield return KindPhase(level, anim_name, explEffect);
        CommonPart(level, showScore, byPowerup, matchClr, sendBlockHit);
        yield return WaitForDestroyAnimation(level);
        ReplaceByNextType(level);
        var (colour, kind, cell) = (COLOR, currentType, square);
        DestroySceneObject();
        level?.OnItemDestroyed(colour, kind, cell);
    }

    IEnumerator KindPhase(LevelManager? level, string anim_name, bool explEffect)
    {
        switch (currentType)
        {
            case ItemsTypes.VERTICAL_STRIPPED or ItemsTypes.HORIZONTAL_STRIPPED:
                if (!powerupProcessed) GameFieldAnim.inst?.ShakeGrid(currentType, 0.1f);
                PlayDestroyAnimation("destroy");
                break;
            case ItemsTypes.EXPLOSIVE or ItemsTypes.FIRECRACKER or ItemsTypes.TNT:
                PlayDestroyAnimation("destroy");
                if (powerupProcessed) break;
                yield return new WaitForSeconds(0.1f);
                PlayBlastEffect(currentType);
                GameFieldAnim.inst?.ShakeGrid(currentType, 0.1f);
                float post = level == null ? 0.1f : currentType switch
                {
                    ItemsTypes.EXPLOSIVE => level.delayPostGridShakeExplosive,
                    ItemsTypes.FIRECRACKER => level.delayPostGridShakeFirecracker,
                    _ => level.delayPostGridShakeTNT,
                };
                if (post > 0) yield return new WaitForSeconds(post);
                break;
            case ItemsTypes.RAINBOW:
                if (powerupProcessed) break;
                yield return null;
                yield return RainbowRays(level);
                break;
            case ItemsTypes.INGREDIENT:
                PlayDestroyAnimation(anim_name.Length > 0 ? anim_name : "destroy");
                break;
            default:
                PlayDestroyAnimation(IsInFormation() ? FormationTrigger() : "destroy");
                if (!IsInFormation() && currentType == ItemsTypes.NONE) PlayExplosion(level);
                if (explEffect && level != null)
                    BoardEffects.Play(level.EffectsRoot, "glow", transform.position, 1f, 0.6f, 1.6f, Color.white);
                break;
        }
    }

    /// <summary>The trigger that slides the piece to its formation cell: "FRM-" then L/R and T/B with their distances.</summary>
    public string FormationTrigger()
    {
        if (square == null) return "destroy";
        int dc = pwrupFormationCoords.col - square.col, dr = pwrupFormationCoords.row - square.row;
        string h = dc < 0 ? "L" + -dc : dc > 0 ? "R" + dc : "";
        string v = dr < 0 ? "T" + -dr : dr > 0 ? "B" + dr : "";
        return $"FRM-{h}{v}";
    }

    void PlayExplosion(LevelManager? level)
    {
        if (level == null || !level.bUsingItemExplB) return;
        explB = level.GetExplBFromPool();
        if (explB == null) return;
        explB.transform.position = transform.position;
        explB.transform.localScale = new Vector3(0.5f, 0.5f, 1);
        explB.PlayEffect(COLOR, level.BoardWorldRect());
    }

    void CommonPart(LevelManager? level, bool showScore, bool byPowerup, int matchClr, bool sendBlockHit)
    {
        GrantPlusN(level);
        if (showScore) level?.PopupScore(level.scoreForItem, transform.position, COLOR);
        if (level != null && level.CheckCollectedTarget(this) && explB != null)
        {
            explB.Reset();
            explB.gameObject.SetActive(false);
        }
        bool powerup = IsTypePowerup(currentType);
        if (powerup) byPowerup = true;
        if (sendBlockHit)
            square?.DestroyBlock(currentType == ItemsTypes.NONE || powerup, byPowerup,
                currentType == ItemsTypes.NONE ? COLOR : matchClr, null, eBlastType.none, currentType != ItemsTypes.SPECIAL);
        if (powerupProcessed) return;
        int score = Detonate(level);
        if (showScore && score > 0) level?.PopupScore(score, transform.position, COLOR);
    }

    /// <summary>A +N overlay adds its moves or seconds while the level is playing, and flies off.</summary>
    void GrantPlusN(LevelManager? level)
    {
        var overlay = transform.Find(PlusNOverlays.SecsName) ?? transform.Find(PlusNOverlays.MovesName);
        if (overlay == null) return;
        bool timed = overlay.name == PlusNOverlays.SecsName;
        var plusN = overlay.gameObject.GetComponent<PlusN>();
        overlay.SetParent(transform.parent, true);
        overlay.TweenMove(overlay.position + new Vector3(0, 1.5f, 0), 1f).SetEase(Ease.OutQuad);
        EngineObject.Destroy(overlay.gameObject, 1f);
        bool levelOfThatKind = level != null && (level.LC.limitType == LIMIT.TIME) == timed;
        if (plusN != null && levelOfThatKind && level!.gameStatus == GameState.Playing) LevelManager.Limit += plusN.currVal;
    }

    /// <summary>A plain piece waits for its destroy animation's end, at most <see cref="LevelManager.destroyAnimationMaxWait"/> seconds.</summary>
    IEnumerator WaitForDestroyAnimation(LevelManager? level)
    {
        if (currentType != ItemsTypes.NONE) yield break;
        float until = Time.time + (level?.destroyAnimationMaxWait ?? 1f);
        while (!animationFinished && Time.time < until) yield return null;
    }

    /// <summary>A piece with a next kind leaves a new piece of that kind and colour on its cell; an ingredient or a special item takes the colour of its next kind.</summary>
    void ReplaceByNextType(LevelManager? level)
    {
        if (nextType == ItemsTypes.NONE || square == null || square.item != null) return;
        var piece = square.GenItem(3, ItemGenFrom.ItemGenConfig, 0, -1);
        if (piece == null) return;
        piece.bGenColorOnStart = false;
        piece.nextType = nextType;
        piece.nextTypeClr = nextTypeClr;
        piece.nextTypeSpecialPrefabIndx = nextTypeSpecialPrefabIndx;
        piece.nextTypeStartAtLayer = nextTypeStartAtLayer;
        piece.SetColor(COLOR);
        piece.TakePendingKind(level);
        piece.ChangeType(false, false);
        if (bChangeTypeDueToChocoRainbow) UpdateChocoRainbowItemList(piece);
        if (level != null && level.gameStatus == GameState.Playing)
        {
            piece.createdFromNextTypeAtPlayerOpId = level.playerOpID;
            piece.createdFromNextTypeAtCombo = level.combo;
        }
    }

    /// <summary>Hands this piece's place in the level's list of rainbow-made powerups to <paramref name="i"/>.</summary>
    public void UpdateChocoRainbowItemList(Item i)
    {
        bChangeTypeDueToChocoRainbow = false;
        LevelManager.THIS?.UpdateChocoRainbowPowerup(this, i);
    }

    /// <summary>The pool the piece's object came from and goes back to; none for a piece made another way.</summary>
    public PiecePool? pool;

    /// <summary>Stops the piece's routines, clears its destroying flag, marks it destroyed and removes its object (back to its pool, when it has one).</summary>
    public void DestroySceneObject()
    {
        if (base.IsDestroyed) return;
        StopAllCoroutines();
        ClearBlastParams();
        destroying = false;
        bDestroyed = true;
        if (pool != null) pool.Release(this);
        else BoardSprites.Remove(gameObject);
    }

    /// <summary>The cell forgets the piece and it goes at once: no score, goal or hit.</summary>
    public void DestroyImmediate()
    {
        LeaveSquare();
        DestroySceneObject();
    }

    /// <summary>The cell forgets the piece; it optionally fades out for a second, then goes. No score, goal or hit.</summary>
    public void SmoothDestroy(bool bShowDissapearAnim)
    {
        LeaveSquare();
        StartCoroutine(SmoothDestroyCor(bShowDissapearAnim));
    }

    IEnumerator SmoothDestroyCor(bool bShowDissapearAnim)
    {
        if (bShowDissapearAnim)
        {
            PlayDestroyAnimation("disAppear");
            yield return new WaitForSeconds(1f);
        }
        DestroySceneObject();
    }
}
