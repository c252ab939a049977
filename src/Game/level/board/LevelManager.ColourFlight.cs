/*
 * Animates one colour's trip between two squares with a temporary blend object, while the
 * destination already holds its new piece. ColourFlight creates the blend at the source, staggers
 * its start by a random delay, and moves it only if the squares are far enough apart.
 * PlayJumpStart runs alongside it for the take-off clip and sound. At the end the blend is
 * removed, the piece is shown and the caller's callback runs.
 */
using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Presentation;
using Bistro.Engine.Sounds;
using Bistro.Engine.Timing;
using Bistro.Game.Kit;

namespace Bistro.Game.Level;

/// <summary>The reshuffle's picture: each old colour arcs to its new square and blends into the new piece there.</summary>
public partial class LevelManager
{
    public float noMoreMatchAnimCurvature = 10, noMoreMatchMoveSpeed = 2, noMoreMatchDelayBetwItems = 0.1f, noMoreMatchMoveTimePow = 0.2f;
    public Ease noMoreMatchAnimTweenType = Ease.Linear;
    public float noMoreMatchesJumpMoveDelay = 0.2f, noMoreMatchesJumpLandAnimDelay = -0.2f, noMoreMatchMinMoveTime = 0.2f;
    public AnimationClip? acNoMoreMatchItemMoveStart, acNoMoreMatchItemMoveStop;
    public AudioClip? sndNoMoreMatchItemMoveStart, sndNoMoreMatchItemMoveStop;

    /// <summary>Flights shorter than this stay where they are.</summary>
    const float FlightMinDistance = 0.1f, BlendScale = 0.6f, TowardsViewer = 0.2f;

    /// <summary>Flies the colour <paramref name="colour"/> from <paramref name="source"/> to <paramref name="destination"/>, then shows the destination's piece and calls <paramref name="landed"/>.</summary>
    IEnumerator ColourFlight(Square source, Square destination, int colour, Action landed)
    {
        var back = new Vector3(0, 0, -TowardsViewer);
        Vector3 from = source.transform.position + back, to = destination.transform.position + back;
        float distance = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y));
        // The small exponent flattens the differences between trips: with the defaults, distance 2
        // takes 1 s and distance 4 about 1.15 s, while distance 0 gets the 0.2 s minimum.
        float time = MathF.Max(MathF.Pow(distance / noMoreMatchMoveSpeed, noMoreMatchMoveTimePow), noMoreMatchMinMoveTime);
        bool moves = distance > FlightMinDistance;
        var arrival = destination.item;
        bool sameColour = arrival?.COLOR == colour;
        // Both clips must be set, which the later null-forgiving uses rely on; a colour that
        // neither moves nor changes does not jump.
        bool jumps = acNoMoreMatchItemMoveStart != null && acNoMoreMatchItemMoveStop != null && (moves || !sameColour);
        float startDelay = Bistro.Engine.Services.Random.value * noMoreMatchDelayBetwItems;
        float moveDelay = jumps ? noMoreMatchesJumpMoveDelay : 0;

        var blend = ReshuffleBlend.Create(EffectsRoot, from, BlendScale, colour, sameColour ? null : arrival?.COLOR);
        // Scheduled before the start delay is waited out, so that delay is added here but not to
        // the tween below.
        if (!sameColour) blend.CrossFade(time, startDelay + moveDelay);

        yield return new WaitForSeconds(startDelay);
        if (jumps) StartCoroutine(PlayJumpStart(blend, moveDelay));
        if (moves)
        {
            var up = new Vector3(0, noMoreMatchAnimCurvature, 0);
            blend.transform.TweenPath(new BezierPath(from, from + up, to + up, to), time).SetDelay(moveDelay).SetEase(noMoreMatchAnimTweenType);
        }
        // The negative landing offset starts the landing clip before the flight ends; the clamp
        // keeps short trips from giving a negative wait.
        yield return new WaitForSeconds(MathF.Max(0, moveDelay + time + noMoreMatchesJumpLandAnimDelay));
        if (jumps)
        {
            SoundBase.PlayOneShot(sndNoMoreMatchItemMoveStop, 1);
            blend.Play(acNoMoreMatchItemMoveStop!);
            yield return new WaitForSeconds(acNoMoreMatchItemMoveStop!.length);
        }
        BoardSprites.Remove(blend.gameObject);
        // The square may have received another piece during the flight, so only the piece seen at
        // the start is shown.
        if (arrival != null && destination.item == arrival) arrival.RendererEnable(true);
        landed();
    }

    IEnumerator PlayJumpStart(ReshuffleBlend blend, float delay)
    {
        yield return new WaitForSeconds(delay);
        // The flight may have removed the blend during this delay.
        if (blend.IsDestroyed) yield break;
        blend.Play(acNoMoreMatchItemMoveStart!);
        SoundBase.PlayOneShot(sndNoMoreMatchItemMoveStart, 1);
    }
}
