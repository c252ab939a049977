/*
 * Flies a copy of a collected object to its target's icon and lowers that target's remaining count
 * on arrival. CollectCollectable swaps the object for the copy and starts a coroutine, which
 * raises the in-flight counters, runs Fly unless the effect is off, and ends in Arrive. Arrive
 * gives back what the coroutine added to the counters, so a flight cut short would leave
 * nCollectiblesFlying raised.
 */
using System.Collections;

namespace Bistro.Game;

/// <summary>Collected things flying to their target's icon, and the count that falls when they arrive.</summary>
public partial class LevelManager
{
    public const string CollectableLayer = "UI";
    /// <summary>
    /// Measured on the curves' axis, not in seconds: at speed 0.5 the flight lasts 0.5 / 0.5 = 1 s.
    /// Fly's blends use 2 * d, which reaches 1 just here, so the two must change together.
    /// </summary>
    public const float FlightEnd = 0.5f;

    public int scoreForIngredient = 100, scoreForTarget = 100;
    public Vector2 ingredientCollectSpeedRange = new(0.4f, 0.6f);
    /// <summary>Collected copies still in flight.</summary>
    public int nCollectiblesFlying;

    /// <summary>
    /// Starts the collection of <paramref name="go"/> for the target at <paramref name="targetIndx"/>: a copy
    /// showing <paramref name="sprite"/> takes its place and flies, unless <paramref name="bUseNoEffect"/> counts it at once.
    /// </summary>
    public void CollectCollectable(GameObject go, int targetIndx, Sprite? sprite, bool bRotate, Vector3 endScale, bool bUseNoEffect)
    {
        var copy = SpriteRenderer.Create(null, sprite, Vector2.Zero, CollectableLayer, sortingOrderCollectable, name: "Collectable");
        copy.transform.position = go.transform.position;
        copy.transform.rotation = go.transform.rotation;
        copy.transform.localScale = go.transform.localScale;
        // Only the renderer is switched off; the collected object itself stays for its owner to
        // remove.
        if ((go.GetComponent<SpriteRenderer>() ?? go.GetComponentInChildren<SpriteRenderer>()) is { } look) look.enabled = false;
        StartCoroutine(StartAnimateCollectable(copy.gameObject, targetIndx, bRotate, endScale, bUseNoEffect));
    }

    /// <summary>One flight: up and over to the icon in game time, then the arrival.</summary>
    public IEnumerator StartAnimateCollectable(GameObject copy, int targetIndx, bool bRotate, Vector3 endScale, bool bUseNoEffect)
    {
        var target = LC.targets[targetIndx];
        bool ingredient = IsTargetTypeIngredient(target.type);
        if (ingredient)
        {
            nIngredientsFlying++;
            PopupAt(scoreForIngredient, copy.transform.position);
        }
        nCollectiblesFlying++;
        // Without a flight there is no wait, so the counters rise and fall in the same run.
        if (!bUseNoEffect) yield return Fly(copy, target.transIcon, bRotate, endScale);
        Arrive(copy, targetIndx, ingredient);
    }

    IEnumerator Fly(GameObject copy, Transform? icon, bool bRotate, Vector3 endScale)
    {
        var from = copy.transform.position;
        // Without an icon the copy ends at the height and column it started from.
        var to = icon?.position ?? from;
        float rise = Bistro.Engine.Random.Range(-2f, 0.5f);
        var x = new AnimationCurve(new Keyframe(0, from.X), new Keyframe(0.4f, to.X));
        var y = new AnimationCurve(new Keyframe(0, from.Y), new Keyframe(0.2f, from.Y + rise), new Keyframe(FlightEnd, to.Y));
        float speed = Bistro.Engine.Random.Range(ingredientCollectSpeedRange.X, ingredientCollectSpeedRange.Y);
        var startScale = copy.transform.localScale;
        // A zero end scale means the copy keeps its starting size.
        var finalScale = endScale == Vector3.Zero ? startScale : endScale;
        var startRotation = copy.transform.rotation;
        float started = Time.time;
        // Sideways travel is over at 0.4, so the last 0.1 is vertical only. At d = 0.25 the scale
        // is half start, half final.
        for (float d = 0; d < FlightEnd; d = (Time.time - started) * speed)
        {
            copy.transform.position = new Vector3(x.Evaluate(d), y.Evaluate(d), 0);
            copy.transform.localScale = startScale * (1 - 2 * d) + finalScale * 2 * d;
            if (bRotate) copy.transform.localEulerAngles -= new Vector3(0, 0, 1000 * Time.deltaTime);
            else copy.transform.rotation = Quaternion.Slerp(startRotation, Quaternion.Identity, 2 * d);
            yield return null;
        }
    }

    void Arrive(GameObject copy, int targetIndx, bool ingredient)
    {
        PopupAt(scoreForTarget, copy.transform.position);
        EngineObject.Destroy(copy);
        CountArrival(targetIndx);
        if (ingredient) nIngredientsFlying--;
        nCollectiblesFlying--;
        // Tested after the count and both counters are updated, so the last arrival can decide the
        // level.
        if (gameStatus == GameState.Playing && nIngredientsFlying == 0 && IsBoardAtRest()) CheckWinLose();
        features.ItemGenerators.OnItemCollected(LC.targets[targetIndx].type, LC.targets[targetIndx].left);
        SoundBase.PlayTargetCollectSnd(LC.targets[targetIndx].type);
    }

    /// <summary>An arrival lowers what is left of its target; a thriving target is recounted instead.</summary>
    void CountArrival(int targetIndx)
    {
        var target = LC.targets[targetIndx];
        // Surplus arrivals stop here, so the count does not go below zero and the completion sound
        // does not repeat.
        if (target.left <= 0) return;
        if (target.type == TargetType.THRIVING)
        {
            UpdateThrivingTarget();
            return;
        }
        target.left--;
        // Stored back so that the lowered count also holds if the entry is a value type.
        LC.targets[targetIndx] = target;
        InGameCharacterController.m_instance?.SetState(CharacterStates.ItemCollectionReaction);
        if (target.left == 0) SoundBase.PlayOneShot(SoundBase.Instance?.targetCompleted);
    }

    void PopupAt(int value, Vector3 position) => PopupScore(value, position.X, position.Y, position.Z, -1);
}
