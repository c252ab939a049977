using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The bonus coins that pieces destroyed during the bonus phase release, flying to the bonus counter.</summary>
public partial class LevelManager
{
    /// <summary>Without it coins are counted without flying.</summary>
    public bool bonusCollectEffect = true, bonusCollectRotate = true;
    public float bonusCollectEffectDelay;
    public Vector2 bonusCollectSpeedRange = new(0.4f, 0.6f), bonusCollectRotSpeedRange = new(800, 1200);
    public Vector3 bonusCollectScale = Vector3.One;
    /// <summary>The bonus counter's coin icon; coins fly to it, and are only counted without it.</summary>
    public Transform? bonusIcon;
    /// <summary>Coins released per destroyed piece during the bonus phase, by <see cref="ItemsTypes"/> value.</summary>
    public int[] bonusPowerupReward = new int[(int)ItemsTypes.count];

    /// <summary>One coin from the cell to the bonus counter; a zero end scale keeps the start scale. Counted unless the phase was skipped.</summary>
    public IEnumerator CollectBonus(Square fromSq, Vector3 endScale, bool bRotate)
    {
        if (!bonusCollectEffect || bonusIcon == null)
        {
            if (!bSkipPreWin) bonusCount++;
            yield break;
        }
        yield return new WaitForSeconds(bonusCollectEffectDelay);
        var coin = SpriteRenderer.Create(null, ArtKit.Ui("coin"), Vector2.Zero, CollectableLayer, sortingOrderCollectable, name: "bonus coin").transform;
        coin.position = fromSq.transform.position;
        var startScale = fromSq.transform.lossyScale;
        var end = endScale == Vector3.Zero ? startScale : endScale;
        nCollectiblesFlying++;
        var from = coin.position;
        float dip = from.Y + Bistro.Engine.Services.Random.Range(-2f, 0.5f);
        float speed = Bistro.Engine.Services.Random.Range(bonusCollectSpeedRange.X, bonusCollectSpeedRange.Y);
        float spin = Bistro.Engine.Services.Random.Range(bonusCollectRotSpeedRange.X, bonusCollectRotSpeedRange.Y);
        float elapsed = 0, d = 0;
        while (d < 0.5f)
        {
            var to = bonusIcon != null ? bonusIcon.position : from;
            float x = from.X + (to.X - from.X) * Math.Min(1, d / 0.4f);
            float y = d < 0.2f ? from.Y + (dip - from.Y) * d / 0.2f : dip + (to.Y - dip) * (d - 0.2f) / 0.3f;
            coin.position = new Vector3(x, y, 0);
            coin.localScale = startScale * (1 - 2 * d) + end * (2 * d);
            if (bRotate) coin.localEulerAngles += new Vector3(0, 0, Time.deltaTime * spin);
            yield return null;
            elapsed += Time.deltaTime;
            d = elapsed * speed;
        }
        SoundBase.PlayOneShot(SoundBase.Instance?.collectCoin, 1);
        Destroy(coin.gameObject);
        nCollectiblesFlying--;
        if (!bSkipPreWin) bonusCount++;
    }
}
