/*
 * Runs a cell's colour flash as one coroutine at a time. Highlight starts it and keeps its handle
 * in objCorHighlight; HighlightRoutine waits, then calls Fade on the way in and again on the way
 * back. The static settings are shared by all cells.
 */
using System.Collections;

namespace Bistro.Game;

public sealed partial class Square
{
    public static Color sqHighlightStartColor = Color.white;
    public static Color sqHighlightColorCreate = new(0.8f, 0.8f, 0, 1);
    public static Color sqHighlightColorDestroy = new(0.8f, 0.8f, 0.8f, 1);
    public static float sqHighlightFadeDuration = 0.3f, sqHighlightDuration = 1f;
    public static bool sqHighlightSyncWithBlast = true;

    Coroutine? objCorHighlight;

    /// <summary>Flashes the cell: fades to the highlight colour, holds, fades back. Ignored on a hole.</summary>
    public void Highlight(Item? itm, bool bCreatedPowerup)
    {
        if (IsNone()) return;
        // Two running flashes would overwrite each other's colour on the same renderer.
        if (objCorHighlight != null) StopCoroutine(objCorHighlight);
        objCorHighlight = StartCoroutine(HighlightRoutine(itm, bCreatedPowerup));
    }

    IEnumerator HighlightRoutine(Item? itm, bool bCreatedPowerup)
    {
        var target = sprHighlight ?? sprite;
        if (target == null) yield break;
        // The piece's own delay wins; without a piece, the cell's blastDelay applies.
        float wait = sqHighlightSyncWithBlast ? (itm?.blastDelay ?? blastDelay) : 0;
        if (wait > 0) yield return new WaitForSeconds(wait);
        var lit = bCreatedPowerup ? sqHighlightColorCreate : sqHighlightColorDestroy;
        target.enabled = true;
        yield return Fade(target, sqHighlightStartColor, lit);
        yield return new WaitForSeconds(sqHighlightDuration);
        yield return Fade(target, lit, sqHighlightStartColor);
        // Only the separate highlight renderer is hidden; the fallback is the cell's own sprite,
        // which must stay visible.
        if (target == sprHighlight) target.enabled = false;
        objCorHighlight = null;
    }

    static IEnumerator Fade(SpriteRenderer target, Color from, Color to)
    {
        for (float t = 0; ; t += Time.deltaTime)
        {
            // With 0.3 s, t = 0.15 gives 0.5; a zero duration jumps straight to the end colour
            // without dividing.
            float k = sqHighlightFadeDuration > 0 ? Math.Min(1, t / sqHighlightFadeDuration) : 1;
            target.color = Color.Lerp(from, to, k);
            if (k >= 1) yield break;
            yield return null;
        }
    }
}
