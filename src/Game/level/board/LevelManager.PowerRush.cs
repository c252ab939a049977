/*
 * Delivers the win-streak powerups before play begins. corCreateNPCPlanePowerups fills the drop
 * list and either lets play go on at once or runs corNPCPlaneDrop, which picks target pieces,
 * loads the plane and releases the powerups one by one. Each DropPowerup starts a tween that ends
 * in OnPowerupLanded, where the piece is converted. The sequence holds dragBlocked and the
 * NPCPlaneAnim status, both shared with the rest of the level, and must release them itself when
 * the plane is gone.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The power rush drop: at the level's start a plane brings the powerups of the player's win-streak tier and drops them onto plain pieces.</summary>
public partial class LevelManager
{
    /// <summary>
    /// timeToReachDestination is both the flight time of a powerup and the pause between two drops,
    /// so one lands about when the next leaves.
    /// </summary>
    public float delayNPCPlane = 1, timeToReachDestination = 0.5f, trailCurvaturePlaneDrop = 4;
    public Transform? transNPCPlaneRoot;
    public string prefabNPCPlane = ClocheInGameController.TemplatePath;
    public string? prefabTrail;
    public string? prefabVfxNPCAnimPowerupForm = "glow";
    public AudioClip? acNPCPlaneDrop;
    public float delayNPCPlanePowupSpriteDestroy = 0.5f;
    /// <summary>The powerups of the tier still to drop; emptied once the drop is over.</summary>
    public List<ItemsTypes> NPCPlanePowerupDropList = new();

    public IEnumerator corCreateNPCPlanePowerups()
    {
        NPCPlanePowerupDropList.Clear();
        // Without player data the list stays empty and the level starts with no plane.
        PlayerData?.GetPowerRushTierRewards(ref NPCPlanePowerupDropList, MetaIngameDataBridge.PowerRushTierBeforeLevel);
        if (NPCPlanePowerupDropList.Count == 0)
        {
            AI.THIS?.StartCoroutine_CheckPossibleCombine();
            // The end of the drop, which otherwise enables the button, is not reached on this
            // path.
            SetPauseButtonInteractable(true);
            yield break;
        }
        yield return corNPCPlaneDrop();
    }

    /// <summary>The plane brings the powerups of <see cref="NPCPlanePowerupDropList"/> and drops them; play starts after it has gone.</summary>
    public IEnumerator corNPCPlaneDrop()
    {
        yield return null;
        // Set before the wait below: OnEntryFinished leaves this status alone, so the end of the
        // board's slide cannot start play under the plane.
        gameStatus = GameState.NPCPlaneAnim;
        while (IsTutorialStepPending() || dragBlocked) yield return null;
        // Taken only after the wait has seen the flag cleared; set any earlier, the loop would
        // wait on its own block.
        dragBlocked = true;
        yield return new WaitForSeconds(delayNPCPlane);

        // May yield fewer pieces than powerups when the board has too few plain ones.
        GetRandomItems(tmpLstItems1, NPCPlanePowerupDropList.Count, true);
        // Copied because tmpLstItems1 is a shared work list that SetBoost also refills, while
        // these pieces are needed over many frames.
        var pieces = tmpLstItems1.ToList();
        ClocheInGameController.Register();
        var plane = Templates.Instantiate(prefabNPCPlane, NPCPlaneRoot);
        plane.transform.localPosition = Vector3.Zero;
        plane.transform.localScale = Vector3.One;
        var cloche = plane.GetComponent<ClocheInGameController>()!;
        cloche.ChangeSkin(MetaIngameDataBridge.PowerRushTierBeforeLevel);
        var objects = cloche.AddItemToCloche(NPCPlanePowerupDropList, pieces);
        while (!cloche.canDropItem && !cloche.IsDestroyed) yield return null;

        // Runs from the last pair to the first and stops at the shorter list: with 3 powerups and
        // 2 pieces it drops index 1, then 0, and the third is never dropped.
        for (int i = Math.Min(pieces.Count, objects.Count) - 1; i >= 0; i--)
        {
            DropPowerup(NPCPlanePowerupDropList[i], pieces[i], objects[i]);
            yield return new WaitForSeconds(timeToReachDestination);
        }
        // The drop has happened: nothing waits for these powerups any more.
        NPCPlanePowerupDropList.Clear();
        cloche.OnDropComplete();
        while (!plane.IsDestroyed) yield return null;

        // Input is released only once the plane object is destroyed, after the last drop's wait.
        dragBlocked = false;
        AI.THIS?.OnNPCPlaneAnimFinish();
        gameStatus = GameState.Playing;
        SetPauseButtonInteractable(true);
    }

    /// <summary>The plane's parent: the given root, or a point centred above the board.</summary>
    Transform NPCPlaneRoot
    {
        get
        {
            // The cached root is rebuilt when its object has been destroyed.
            if (transNPCPlaneRoot != null && !transNPCPlaneRoot.gameObject.IsDestroyed) return transNPCPlaneRoot;
            transNPCPlaneRoot = new GameObject("NPCPlaneRoot", GameField).transform;
            var top = CellPosition(0, 0);
            // Halfway between the first and last cell of the top row: cells at x -4 and 4 give 0.
            transNPCPlaneRoot.localPosition = new Vector3((CellPosition(LC.maxCols - 1, 0).X + top.X) / 2, top.Y + 1.6f, top.Z - 1);
            return transNPCPlaneRoot;
        }
    }

    void DropPowerup(ItemsTypes type, Item piece, GameObject powerup)
    {
        SoundBase.PlayOneShot(acNPCPlaneDrop, 1);
        if (prefabTrail != null && Templates.Exists(prefabTrail))
            Templates.Instantiate(prefabTrail, powerup.transform).transform.localPosition = Vector3.Zero;
        // Taken off the cloche before the flight, so the plane's movement and destruction do not
        // carry the powerup along.
        powerup.transform.SetParent(NPCPlaneRoot, true);
        var from = powerup.transform.position;
        var to = piece.transform.position;
        // The last argument is true when the piece lies left of or directly below the start: from
        // x 2 to x -1 the difference is -3, so true.
        var path = Util.GetBezierPathOnesideCurve(from, to, trailCurvaturePlaneDrop, to.X - from.X <= 0);
        var renderer = powerup.GetComponent<SpriteRenderer>();
        Tween.Float(0, 1, timeToReachDestination, p =>
        {
            powerup.transform.position = path.Evaluate(p);
            if (p > 0.05f && renderer != null) renderer.sortingOrder = 0;
        }).SetTarget(powerup.transform).OnComplete(() => OnPowerupLanded(type, piece, powerup));
    }

    void OnPowerupLanded(ItemsTypes type, Item piece, GameObject powerup)
    {
        // The piece can be destroyed during the flight; then nothing is converted and no rating
        // offset is added, but the flown object is still removed below.
        if (!piece.IsDestroyed())
        {
            piece.PlayEffect(prefabVfxNPCAnimPowerupForm, 1);
            // NextType has to be set first, as ChangeType takes no kind of its own.
            piece.NextType = type;
            piece.ChangeType(false, false);
            piece.boost = true;
            UpdatePrelevelPowerupPLUODelta(type);
        }
        powerup.transform.SetParent(null, true);
        Destroy(powerup, delayNPCPlanePowupSpriteDestroy);
        AI.THIS?.ClearBorder();
    }
}
