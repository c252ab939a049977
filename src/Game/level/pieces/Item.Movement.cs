using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>
/// The piece's walk along its fall path: one cell per entry, accelerating, waiting for the other pieces
/// where its step ids leave a gap, shrinking into a portal and growing out of its exit, and landing.
/// </summary>
public sealed partial class Item
{
    /// <summary>Steps shorter than this take no frame.</summary>
    public const float InstantStepDistance = 0.5f;

    public FallPath? fpath;
    /// <summary>Offset of a resting piece from its cell: toward the camera.</summary>
    public Vector3 fallPosOffset = new(0, 0, -0.2f);

    /// <summary>Ends the piece's other routines and its knock-back, then walks its path; ignored while it falls or without a path.</summary>
    public void StartAnimateAlongPath()
    {
        if (falling || fpath == null || fpath.squares.Count == 0) return;
        StopAllCoroutines();
        ClearBlastParams();
        StartCoroutine(AnimateAlongPath());
    }

    IEnumerator AnimateAlongPath()
    {
        var path = fpath;
        if (falling || path == null || path.squares.Count == 0 || LevelManager.THIS is not { } level) yield break;
        falling = true;
        var motion = new FallMotion(level, transform.localScale);
        for (int i = 0; i < path.squares.Count; i++)
        {
            int stepId = path.stepIds[i];
            if (stepId - path.GetLastProcessedStepId() > 1)
            {
                yield return WaitForEndOfFrame.Instance;
                while (!level.HaveAllItemsFinishedProcessingFallPathStepId(stepId - 1)) yield return new WaitForFrames(2);
            }
            if (i == 0) ShowOnFallStart(level.itemFallAlphaTweenTime);
            var target = path.squares[i];
            if (path.processingPortals[i] is { } portal && level.GetSquare(portal.sqInCol, portal.sqInRow, false) is { } entrance)
            {
                entrance.portalAnim?.Play("anim_in");
                yield return MoveStep(motion, entrance.transform.localPosition + fallPosOffset - new Vector3(0, level.squareHeight, 0), StepScale.Shrink);
                transform.localPosition = target.transform.localPosition + fallPosOffset + new Vector3(0, level.squareHeight, 0);
                transform.localScale = Vector3.Zero;
                target.portalAnim?.Play("anim_out");
                yield return MoveStep(motion, target.transform.localPosition + fallPosOffset, StepScale.Grow);
                transform.localScale = motion.initialScale;
            }
            else
            {
                var entered = i == 0 && justCreatedItem ? target : null;
                yield return MoveStep(motion, target.transform.localPosition + fallPosOffset, StepScale.Keep, entered);
                if (entered != null) ClipBelowTopOf(null);
            }
            path.lastProcessedIndx = i;
            level.NoteCascadeProgress();
            motion.Accelerate();
        }
        Land(level, path);
    }

    enum StepScale { Keep, Shrink, Grow }

    /// <summary>Speed and timing of one fall, carried from step to step.</summary>
    sealed class FallMotion(LevelManager level, Vector3 initialScale)
    {
        public readonly Vector3 initialScale = initialScale;
        public readonly float acceleration = level.itemFallAcceleration, squareHeight = level.squareHeight;
        public float speed = level.GameStatus == GameState.PreWinAnimations ? level.itemFallInitSpeedPreWin : level.itemFallInitSpeed;
        public float stepStart;

        public float Covered(float t) => t * (speed + t * acceleration * 0.5f);

        /// <summary>The next step starts with this step's start speed plus half of what the acceleration added.</summary>
        public void Accelerate() => speed += acceleration * 0.5f * (Time.time - stepStart);
    }

    /// <summary>
    /// Moves from the current position to <paramref name="end"/>, once at the end of every frame. A new piece
    /// sliding into the board shows only below the top edge of <paramref name="entered"/>, the cell it enters.
    /// </summary>
    IEnumerator MoveStep(FallMotion motion, Vector3 end, StepScale scaling, Square? entered = null)
    {
        motion.stepStart = Time.time;
        var start = transform.localPosition;
        float d = Vector3.Distance(start, end);
        if (d <= InstantStepDistance) yield break;
        while (true)
        {
            if (entered != null) ClipBelowTopOf(entered);
            float covered = motion.Covered(Time.time - motion.stepStart);
            transform.localPosition = start + (end - start) * Math.Clamp(covered / d, 0f, 1f);
            float h = motion.squareHeight;
            if (scaling == StepScale.Shrink && covered >= d - h)
                transform.localScale = motion.initialScale * (1 - Math.Min((covered + h - d) / h, 1f));
            else if (scaling == StepScale.Grow)
                transform.localScale = motion.initialScale * Math.Min(covered / h, 1f);
            if (covered / d >= 1) yield break;
            yield return WaitForEndOfFrame.Instance;
        }
    }

    const float FarOff = 10_000;

    /// <summary>Clips the piece's pictures to the world below the top edge of <paramref name="cell"/>, or lifts the clip.</summary>
    void ClipBelowTopOf(Square? cell)
    {
        Rect? clip = null;
        if (cell != null && LevelView.inst is { } view)
            clip = Rect.MinMaxRect(-FarOff, -FarOff, FarOff, cell.transform.TransformPoint(new Vector3(0, view.squareHeight / 2, 0)).Y);
        foreach (var picture in GetComponentsInChildren<SpriteRenderer>(true)) picture.worldClip = clip;
    }

    /// <summary>A hidden new piece shows itself, fading in, when its fall starts.</summary>
    void ShowOnFallStart(float fadeTime)
    {
        bHideOnStart = false;
        if (sprRenderer == null || sprRenderer.enabled) return;
        RendererEnable(true);
        sprRenderer.color = sprRenderer.color.WithAlpha(0);
        sprRenderer.TweenFade(1, fadeTime);
    }

    void Land(LevelManager level, FallPath path)
    {
        var rest = path.squares[^1].transform.localPosition + fallPosOffset;
        GetComponent<Animator>()?.SetTrigger("stop");
        PlayDropSound();
        level.ReturnFallPath(path);
        fpath = null;
        transform.localPosition = rest;
        falling = false;
        justCreatedItem = false;
        computeFP_LastSteppedAtId = -1;
        KeepIdling();
    }

    static void PlayDropSound()
    {
        var clips = SoundBase.Instance?.drop;
        if (clips is { Length: > 0 }) SoundBase.PlayOneShot(clips[Bistro.Engine.Services.Random.Range(0, clips.Length)], 1);
    }
}
