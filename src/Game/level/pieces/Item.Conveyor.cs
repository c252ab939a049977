/*
 * Slides a piece to its square after a delay and, when given an outgoing object, slides and fades
 * that one out while the piece fades in. StartConveyorMove replaces whatever coroutine the piece
 * was running with ConveyorMoveCor, which holds bConveyorMoveActive true until the slide ends. The
 * piece's square must already be the destination, because the coroutine reads it at each step.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;

namespace Bistro.Game.Level;

/// <summary>The short slide by which a belt carries the piece to its next cell, cross-fading with the piece leaving the belt's end.</summary>
public sealed partial class Item
{
    public const float ConveyorSlideSeconds = 0.2f;
    /// <summary>Offset of a piece on a belt from its cell: toward the camera.</summary>
    public static readonly Vector3 ConveyorRestOffset = new(0, 0, -0.3f);

    public bool bConveyorMoveActive;
    public readonly List<SpriteRenderer> sprRensFadeOut = new(2), sprRensFadeIn = new(2);

    public void StartConveyorMove(float delay, Transform? transFadeOut, Vector3 posPartMaxNext)
    {
        // This also ends a slide still under way, so two never write the position at once.
        StopAllCoroutines();
        ClearBlastParams();
        StartCoroutine(ConveyorMoveCor(delay, transFadeOut, posPartMaxNext));
    }

    public bool IsConveyorMoveActive() => bConveyorMoveActive;

    IEnumerator ConveyorMoveCor(float delay, Transform? transFadeOut, Vector3 transFadeOutToPos)
    {
        bConveyorMoveActive = true;
        sprRensFadeOut.Clear();
        sprRensFadeIn.Clear();
        var fadeOutFrom = Vector3.Zero;
        if (transFadeOut != null)
        {
            sprRensFadeOut.AddRange(ActiveRenderers(transFadeOut.gameObject));
            sprRensFadeIn.AddRange(ActiveRenderers(gameObject));
            SetAlpha(sprRensFadeOut, 1);
            // Set before the delay, so the arriving piece stays invisible until its slide begins.
            SetAlpha(sprRensFadeIn, 0);
            fadeOutFrom = transFadeOut.position;
        }
        yield return new WaitForSeconds(delay);
        var start = transform.position;
        float startTime = Time.time, p = 0;
        // Losing its square ends the slide early; the steps after the loop still run.
        while (p < 1 && square != null)
        {
            yield return WaitForFixedUpdate.Instance;
            p = (Time.time - startTime) / ConveyorSlideSeconds;
            // After 0.05 s f is 0.25, a quarter of the way; a late step giving p = 1.1 is clamped
            // to 1, so the piece lands exactly on its rest position.
            float f = Math.Clamp(p, 0f, 1f);
            transform.position = start + (square.transform.position + ConveyorRestOffset - start) * f;
            if (transFadeOut == null) continue;
            transFadeOut.position = fadeOutFrom + (transFadeOutToPos + ConveyorRestOffset - fadeOutFrom) * f;
            SetAlpha(sprRensFadeOut, 1 - f);
            SetAlpha(sprRensFadeIn, f);
        }
        if (transFadeOut != null) BoardSprites.Remove(transFadeOut.gameObject);
        bConveyorMoveActive = false;
        KeepIdling();
    }

    static IEnumerable<SpriteRenderer> ActiveRenderers(GameObject root) =>
        root.GetComponentsInChildren<SpriteRenderer>().Where(r => r.gameObject.activeInHierarchy);

    static void SetAlpha(List<SpriteRenderer> renderers, float alpha)
    {
        // The colour is overwritten with white, so a tint does not survive the fade.
        foreach (var r in renderers)
            if (r.gameObject.activeInHierarchy) r.color = Color.white.WithAlpha(alpha);
    }
}
