using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The bonus phase's trails: each leftover move, or each few seconds left, flies from the limit counter to a plain piece and makes it a powerup.</summary>
public partial class LevelManager
{
    /// <summary>The moves or time counter; trails start there (the board's top centre without it).</summary>
    public GameObject? LimitObject;
    /// <summary>The line from the counter to this point decides to which side a trail bends.</summary>
    public GameObject? DiagonalEndPoint;
    /// <summary>The sprite effect of one trail.</summary>
    public string BonusTrail = "sparkle";
    /// <summary>The effect played on a piece that becomes a powerup.</summary>
    public string? vfxNPCAnimPowerupForm = "glow";
    /// <summary>The bend of a trail, as a percentage of its length.</summary>
    public float TrailCurvature = 20f;
    public float BounsTrailSpeed = 12f, BonusTrailDelay = 0.2f;
    /// <summary>Weights by <see cref="ItemsTypes"/> value of the powerups trails make; none set means any of the six kinds.</summary>
    public float[] bonusPowerupProb = new float[(int)ItemsTypes.count];

    public ItemsTypes GetBonusPowerType() => BonusPowerDraw.Pick(bonusPowerupProb);

    /// <summary>The trails the limit left makes: one per move, or one per <see cref="bonusGameSecsToPowerup"/> seconds begun.</summary>
    public int BonusTrailCount() =>
        LC.limitType == LIMIT.TIME ? (int)Math.Ceiling(Limit / (double)Math.Max(1, bonusGameSecsToPowerup)) : Limit;

    IEnumerator ConvertLeftoverLimit()
    {
        GetRandomItems(tmpLstItems1, BonusTrailCount(), false);
        nItemConversionRemaining = tmpLstItems1.Count;
        GetAllExtaItems(tmpLstItems2);
        totalBonusCountOnSkip = nItemConversionRemaining + bonusCount + tmpLstItems2.Count;
        foreach (var target in tmpLstItems1.ToList())
        {
            Limit = Math.Max(0, Limit - (LC.limitType == LIMIT.TIME ? bonusGameSecsToPowerup : 1));
            StartCoroutine(FlyTrail(target));
            yield return new WaitForSeconds(BonusTrailDelay);
        }
        while (nItemConversionRemaining >= 1) yield return new WaitForSeconds(0.1f);
        yield return new WaitForSeconds(1f);
    }

    Vector3 TrailStart() => LimitObject?.transform.position ?? GameField.TransformPoint(CellPosition(LC.maxCols / 2, -1));

    IEnumerator FlyTrail(Item target)
    {
        var start = TrailStart() with { Z = 0 };
        var end = target.transform.position;
        var corner = DiagonalEndPoint?.transform.position ?? start + new Vector3(1, -1, 0);
        var toPiece = end - start;
        var toCorner = corner - start;
        bool right = toPiece.X * toCorner.Y - toPiece.Y * toCorner.X >= 0;
        var path = Util.GetBezierPathOnesideCurve(start, end, TrailCurvature, right);
        var trail = SpriteRenderer.Create(null, ArtKit.Effect(BonusTrail), new Vector2(start.X, start.Y), BoardLayers.Marks, sortingOrderCollectable);
        SoundBase.PlayOneShot(SoundBase.Instance?.coinVFXRay);
        float duration = Vector3.Distance(start, end) / Math.Max(0.01f, BounsTrailSpeed), elapsed = 0;
        while (elapsed < duration)
        {
            trail.transform.position = path.Evaluate(Easing.Evaluate(Ease.InOutQuad, elapsed / duration));
            yield return null;
            elapsed += Time.deltaTime;
        }
        Destroy(trail.gameObject);
        if (bSkipPreWin) yield break;
        nItemConversionRemaining--;
        if (target.IsDestroyed() || target.square == null) yield break;
        target.nextType = GetBonusPowerType();
        target.ChangeType(true, false);
        target.PlayEffect(vfxNPCAnimPowerupForm, 1f);
        PopupScore(scoreForLeftoverLimit, target.transform.position, -1);
    }
}
