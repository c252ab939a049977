using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Timing;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>
/// The idle motions of a powerup's look, once per physics step until the piece goes: a rainbow wobbles
/// about its centre, every other powerup breathes, growing narrower and taller and back. While another
/// animation moves the look, the idle holds and then goes on from where that animation left it. A piece
/// that becomes a powerup where it stands starts idling then, and a move that stopped the piece's
/// routines (a fall, a belt) starts it again from the look's resting size.
/// </summary>
public sealed partial class Item
{
    public float rainbowIdleAmp = 10, rainbowIdleFreq = 0.25f;
    /// <summary>How far the breathing narrows the look, as a fraction of its width.</summary>
    public const float BreathDepth = 0.05f;
    const float BreathSpeedMin = 0.02f, BreathSpeedMax = 0.07f;

    /// <summary>Idle motions are looks only, so they draw from their own source and leave the game's random sequence alone.</summary>
    static System.Random IdleRandom => idleRandomSlot.Value;
    static readonly ContextLocal<System.Random> idleRandomSlot = new(() => new(7));

    Coroutine? idle;
    /// <summary>The look's resting scale, taken when the idle first starts.</summary>
    Vector3? idleRest;

    public void SetAppeared()
    {
        if (appeared) return;
        appeared = true;
        if (IsTypePowerup(currentType)) StartIdleAnim();
    }

    public void StartIdleAnim() => idle = StartCoroutine(AnimIdleStart());

    /// <summary>An appeared powerup idles, one idle at a time.</summary>
    void KeepIdling()
    {
        if (appeared && IsTypePowerup(currentType) && idle is not { IsRunning: true }) StartIdleAnim();
    }

    IEnumerator AnimIdleStart()
    {
        if (sprRenderer == null) yield break;
        var look = sprRenderer.transform;
        if (idleRest is { } kept && !Tween.IsTweening(look)) look.localScale = kept;
        var rest = idleRest ??= look.localScale;
        float speed = BreathSpeedMin + (float)IdleRandom.NextDouble() * (BreathSpeedMax - BreathSpeedMin);
        float narrowed = 0, direction = 1;
        bool held = false;
        while (!destroying && !bDestroyed)
        {
            yield return WaitForFixedUpdate.Instance;
            if (destroying || bDestroyed) yield break;
            if (Tween.IsTweening(look))
            {
                held = true;
                continue;
            }
            if (held)
            {
                rest = (idleRest = look.localScale).Value;
                narrowed = 0;
                direction = 1;
                held = false;
            }
            if (currentType == ItemsTypes.RAINBOW)
            {
                look.localEulerAngles = new Vector3(0, 0, rainbowIdleAmp * MathF.Sin(Time.time * 2 * MathF.PI * rainbowIdleFreq));
                continue;
            }
            narrowed += direction * speed * Time.fixedDeltaTime;
            if (narrowed >= BreathDepth) (narrowed, direction) = (BreathDepth, -1);
            else if (narrowed <= 0) (narrowed, direction) = (0, 1);
            look.localScale = new Vector3(rest.X * (1 - narrowed), rest.Y * (1 + narrowed), rest.Z);
        }
    }
}
