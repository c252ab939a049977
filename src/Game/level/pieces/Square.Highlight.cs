/*
 * Flashes a cell's sprite when a match touches it, with one colour for a created powerup and
 * another for a destroyed piece. Highlight starts HighlightRoutine, which waits for the blast if
 * asked, then runs Fade twice around a hold. Timings and colours are static settings shared by the
 * cells, while objCorHighlight belongs to one cell. By default a flash lasts 0.3 + 1 + 0.3 seconds
 * after the wait.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

public sealed partial class Square
{
    public static ref Color sqHighlightStartColor => ref sqHighlightStartColorSlot.Ref;
    static readonly ContextLocal<Color> sqHighlightStartColorSlot = new(() => Color.white);
    public static ref Color sqHighlightColorCreate => ref sqHighlightColorCreateSlot.Ref;
    static readonly ContextLocal<Color> sqHighlightColorCreateSlot = new(() => new(0.8f, 0.8f, 0, 1));
    public static ref Color sqHighlightColorDestroy => ref sqHighlightColorDestroySlot.Ref;
    static readonly ContextLocal<Color> sqHighlightColorDestroySlot = new(() => new(0.8f, 0.8f, 0.8f, 1));
    public static ref float sqHighlightFadeDuration => ref sqHighlightFadeDurationSlot.Ref;
    static readonly ContextLocal<float> sqHighlightFadeDurationSlot = new(0.3f);
    public static ref float sqHighlightDuration => ref sqHighlightDurationSlot.Ref;
    static readonly ContextLocal<float> sqHighlightDurationSlot = new(1f);
    public static ref bool sqHighlightSyncWithBlast => ref sqHighlightSyncWithBlastSlot.Ref;
    static readonly ContextLocal<bool> sqHighlightSyncWithBlastSlot = new(true);

    Coroutine? objCorHighlight;

    /// <summary>Flashes the cell: fades to the highlight colour, holds, fades back. Ignored on a hole.</summary>
    public void Highlight(Item? itm, bool bCreatedPowerup)
    {
        if (IsNone()) return;
        // Two running flashes would write the same sprite's colour in turn, so the newer one
        // replaces the older.
        if (objCorHighlight != null) StopCoroutine(objCorHighlight);
        objCorHighlight = StartCoroutine(HighlightRoutine(itm, bCreatedPowerup));
    }

    IEnumerator HighlightRoutine(Item? itm, bool bCreatedPowerup)
    {
        var target = sprHighlight ?? sprite;
        if (target == null) yield break;
        // The piece's own delay wins; the cell's is used only when no piece is given.
        float wait = sqHighlightSyncWithBlast ? (itm?.blastDelay ?? blastDelay) : 0;
        if (wait > 0) yield return new WaitForSeconds(wait);
        var lit = bCreatedPowerup ? sqHighlightColorCreate : sqHighlightColorDestroy;
        target.enabled = true;
        yield return Fade(target, sqHighlightStartColor, lit);
        yield return new WaitForSeconds(sqHighlightDuration);
        yield return Fade(target, lit, sqHighlightStartColor);
        // Only the dedicated highlight sprite is hidden again; the fallback is the cell's own
        // sprite and must stay visible.
        if (target == sprHighlight) target.enabled = false;
        objCorHighlight = null;
    }

    static IEnumerator Fade(SpriteRenderer target, Color from, Color to)
    {
        for (float t = 0; ; t += Time.deltaTime)
        {
            // At 0.15 of 0.3 seconds k is 0.5; a duration of zero jumps straight to the end colour
            // without waiting a frame.
            float k = sqHighlightFadeDuration > 0 ? Math.Min(1, t / sqHighlightFadeDuration) : 1;
            target.color = Color.Lerp(from, to, k);
            if (k >= 1) yield break;
            yield return null;
        }
    }
}
