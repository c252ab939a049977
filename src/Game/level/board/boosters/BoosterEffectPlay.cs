using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The timeline of a booster effect object: it calls the effect's events in turn, as an animation would.
/// The shovel digs, flashes and finishes; the colour wheel spins in, flashes and finishes; a line sweeps
/// its cells one by one and finishes.
/// The meteor shower runs its own routine and needs none.
/// </summary>
public sealed class BoosterEffectPlay : Component
{
    public BoostType kind;
    /// <summary>Seconds before the shovel strikes, and between two cells of a line.</summary>
    public float strikeDelay = 0.35f, cellDelay = 0.06f;

    BoostAnimation? effect;

    protected override void Start()
    {
        effect = GetComponent<BoostAnimation>();
        if (effect != null)
            StartCoroutine(kind switch
            {
                BoostType.Shovel => Shovel(effect),
                BoostType.Random_color => ColourWheel(effect),
                _ => Line(effect),
            });
    }

    IEnumerator Shovel(BoostAnimation ba)
    {
        transform.localScale = new Vector3(0.4f, 0.4f, 1);
        transform.TweenScale(new Vector3(1, 1, 1), strikeDelay).SetEase(Ease.OutBack);
        transform.TweenRotateZ(-35, strikeDelay).SetEase(Ease.InQuad);
        yield return new WaitForSeconds(strikeDelay);
        ba.ShowEffect();
        ba.PlaySFX(SoundBase.Instance?.block_destroy);
        yield return new WaitForSeconds(0.15f);
        ba.OnFinished(BoostType.Shovel);
    }

    IEnumerator ColourWheel(BoostAnimation ba)
    {
        transform.localScale = new Vector3(0.4f, 0.4f, 1);
        transform.TweenScale(new Vector3(1, 1, 1), strikeDelay).SetEase(Ease.OutBack);
        transform.TweenRotateZ(360, strikeDelay).SetEase(Ease.OutQuad);
        yield return new WaitForSeconds(strikeDelay);
        ba.ShowEffect();
        yield return new WaitForSeconds(0.15f);
        ba.OnFinished(BoostType.Random_color);
    }

    IEnumerator Line(BoostAnimation ba)
    {
        ba.PlaySFX(SoundBase.Instance?.strippedExplosion);
        for (int n = 0; n < ba.LineLength; n++)
        {
            if (ba.LineSquare(n) is { } sq) transform.TweenMove(sq.transform.position, cellDelay);
            yield return new WaitForSeconds(cellDelay);
            ba.DestroySquare();
        }
        ba.ShowEffect();
        yield return new WaitForSeconds(0.2f);
        ba.OnFinished(BoostAnimation.LineBoostType(ba.clearLineType));
    }
}
