using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Scenes;
using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>Collected things flying to their target's icon, and the count that falls when they arrive.</summary>
public partial class LevelManager
{
    public const string CollectableLayer = BoardLayers.Front;
    public const float FlightEnd = 0.5f;

    public int scoreForIngredient = 100, scoreForTarget = 100;
    public Vector2 ingredientCollectSpeedRange = new(0.4f, 0.6f);
    /// <summary>Collected copies still in flight.</summary>
    public int nCollectiblesFlying;

    /// <summary>
    /// Starts the collection of <paramref name="go"/> for the target at <paramref name="targetIndx"/>. With an effect
    /// record whose layer <paramref name="layerIndx"/> has a template for colour <paramref name="iClr"/>, that effect
    /// stands in for <paramref name="go"/> (its sound plays once); otherwise a copy showing <paramref name="sprite"/>
    /// flies, unless <paramref name="bUseNoEffect"/> counts it at once. The visual of <paramref name="go"/> is hidden,
    /// except for a piece of a powerup formation.
    /// </summary>
    public void CollectCollectable(GameObject go, int targetIndx, Sprite? sprite, bool bRotate, Vector3 endScale,
                                   sqDestroyEffectData? sded, int layerIndx, int iClr, bool bUseNoEffect)
    {
        string? effect = null;
        AudioClip? sound = null;
        sded?.GetEffectParams(layerIndx, iClr, out effect, out _, out sound);
        bool withEffect = effect != null && Templates.Exists(effect);
        var copy = withEffect ? Templates.Instantiate(effect!)
            : SpriteRenderer.Create(null, sprite, Vector2.Zero, CollectableLayer, sortingOrderCollectable, name: "Collectable").gameObject;
        if (withEffect) SoundBase.PlayOneShot(sound, 1);
        copy.transform.position = go.transform.position;
        copy.transform.rotation = go.transform.rotation;
        copy.transform.localScale = go.transform.localScale;
        if (go.GetComponent<Item>()?.IsInFormation() != true && (go.GetComponent<SpriteRenderer>() ?? go.GetComponentInChildren<SpriteRenderer>()) is { } look)
            look.enabled = false;
        StartCoroutine(StartAnimateCollectable(copy, targetIndx, bRotate, endScale, withEffect ? sded : null, layerIndx, iClr, bUseNoEffect));
    }

    /// <summary>Collects a picture of <paramref name="sprite"/> standing where <paramref name="at"/> is; <paramref name="at"/> stays shown.</summary>
    void CollectPictureAt(Transform at, int targetIndx, Sprite? sprite, Vector3 endScale, sqDestroyEffectData? sded, int layerIndx, int iClr, bool bUseNoEffect)
    {
        var picture = BoardSprites.Place(GameField, sprite, Vector2.Zero, BoardLayers.Pieces, name: "Collectable");
        picture.transform.position = at.position;
        picture.transform.localScale = at.localScale;
        CollectCollectable(picture.gameObject, targetIndx, sprite, false, endScale, sded, layerIndx, iClr, bUseNoEffect);
        BoardSprites.Remove(picture.gameObject);
    }

    /// <summary>
    /// One collection: counted at once with <paramref name="bUseNoEffect"/>, after the effect's duration with an effect
    /// record, otherwise after a flight up and over to the icon in game time.
    /// </summary>
    public IEnumerator StartAnimateCollectable(GameObject copy, int targetIndx, bool bRotate, Vector3 endScale,
                                               sqDestroyEffectData? sded, int layerIndx, int iClr, bool bUseNoEffect)
    {
        var target = LC.targets[targetIndx];
        bool ingredient = IsTargetTypeIngredient(target.type);
        if (ingredient)
        {
            nIngredientsFlying++;
            PopupAt(scoreForIngredient, copy.transform.position);
        }
        nCollectiblesFlying++;
        if (!bUseNoEffect && sded != null)
        {
            sded.GetEffectParams(layerIndx, iClr, out _, out float duration, out _);
            yield return new WaitForSeconds(duration);
        }
        else if (!bUseNoEffect) yield return Fly(copy, target.transIcon, bRotate, endScale);
        Arrive(copy, targetIndx, ingredient);
    }

    IEnumerator Fly(GameObject copy, Transform? icon, bool bRotate, Vector3 endScale)
    {
        var from = copy.transform.position;
        var to = icon?.position ?? from;
        float rise = Bistro.Engine.Services.Random.Range(-2f, 0.5f);
        var x = new AnimationCurve(new Keyframe(0, from.X), new Keyframe(0.4f, to.X));
        var y = new AnimationCurve(new Keyframe(0, from.Y), new Keyframe(0.2f, from.Y + rise), new Keyframe(FlightEnd, to.Y));
        float speed = Bistro.Engine.Services.Random.Range(ingredientCollectSpeedRange.X, ingredientCollectSpeedRange.Y);
        var startScale = copy.transform.localScale;
        var finalScale = endScale == Vector3.Zero ? startScale : endScale;
        var startRotation = copy.transform.rotation;
        float started = Time.time;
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
        if (gameStatus == GameState.Playing && nIngredientsFlying == 0 && nCollectiblesFlying == 0) StartCoroutine(CheckWinLoseAtRest());
        features.ItemGenerators.OnItemCollected(LC.targets[targetIndx].type, LC.targets[targetIndx].left);
        SoundBase.PlayTargetCollectSnd(LC.targets[targetIndx].type);
    }

    /// <summary>
    /// The last flight has landed: win and loss are checked once the board rests, also when it rests without a
    /// cascade of its own to settle (a generator or a large obstacle still busy), so a used-up limit never stays in play.
    /// </summary>
    IEnumerator CheckWinLoseAtRest()
    {
        while (gameStatus == GameState.Playing && !IsBoardAtRest()) yield return null;
        if (gameStatus == GameState.Playing && nCollectiblesFlying == 0) CheckWinLose();
    }

    /// <summary>An arrival lowers what is left of its target; a thriving target is recounted instead.</summary>
    void CountArrival(int targetIndx)
    {
        var target = LC.targets[targetIndx];
        if (target.left <= 0) return;
        if (target.type == TargetType.THRIVING)
        {
            UpdateThrivingTarget();
            return;
        }
        target.left--;
        LC.targets[targetIndx] = target;
        InGameCharacterController.m_instance?.SetState(CharacterStates.ItemCollectionReaction);
        if (target.left == 0) SoundBase.PlayOneShot(SoundBase.Instance?.targetCompleted);
    }

    void PopupAt(int value, Vector3 position) => PopupScore(value, position.X, position.Y, position.Z, -1);
}
