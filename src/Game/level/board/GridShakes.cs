/*
 * Builds the default list of board shakes, pairing each trigger key with a generated jitter clip.
 * GameFieldAnim takes the list from Default, indexes it by key, registers each clip under its name
 * and later plays it by that name. Keys therefore have to match the ItemsTypes names that
 * ShakeGrid looks up, and a repeated key keeps only its first entry.
 */
using Bistro.Engine.Presentation;
using Bistro.Game.Base;

namespace Bistro.Game.Level;

/// <summary>The board's shakes: a short jolt for a single powerup and a stronger, longer one for the big pairs.</summary>
public static class GridShakes
{
    public static List<GameFieldShake> Default()
    {
        var shakes = new List<GameFieldShake>();
        foreach (var type in new[] { ItemsTypes.EXPLOSIVE, ItemsTypes.RAINBOW, ItemsTypes.TNT })
            shakes.Add(new(type.ToString(), Clip("shake_" + type, 0.06f, 0.25f)));
        foreach (var type in new[] { ItemsTypes.FIRECRACKER, ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED })
            shakes.Add(new(type.ToString(), Clip("shake_" + type, 0.03f, 0.2f)));
        // Each mixed pair is listed in one order only, because ShakeGrid tries "first-second" and
        // then "second-first".
        foreach (var (a, b) in new[] { (ItemsTypes.RAINBOW, ItemsTypes.RAINBOW), (ItemsTypes.TNT, ItemsTypes.TNT), (ItemsTypes.EXPLOSIVE, ItemsTypes.EXPLOSIVE), (ItemsTypes.RAINBOW, ItemsTypes.EXPLOSIVE), (ItemsTypes.TNT, ItemsTypes.EXPLOSIVE) })
            shakes.Add(new($"{a}-{b}", Clip($"shake_{a}_{b}", 0.14f, 0.45f)));
        foreach (var (a, b) in LighterPairs)
            shakes.Add(new($"{a}-{b}", Clip($"shake_{a}_{b}", 0.09f, 0.35f)));
        return shakes;
    }

    /// <summary>The combinations with a firecracker or a stripe, which shake less than the big pairs.</summary>
    static readonly (ItemsTypes, ItemsTypes)[] LighterPairs =
    [
        (ItemsTypes.FIRECRACKER, ItemsTypes.FIRECRACKER), (ItemsTypes.EXPLOSIVE, ItemsTypes.FIRECRACKER), (ItemsTypes.TNT, ItemsTypes.FIRECRACKER),
        (ItemsTypes.FIRECRACKER, ItemsTypes.VERTICAL_STRIPPED), (ItemsTypes.FIRECRACKER, ItemsTypes.HORIZONTAL_STRIPPED),
        (ItemsTypes.EXPLOSIVE, ItemsTypes.VERTICAL_STRIPPED), (ItemsTypes.EXPLOSIVE, ItemsTypes.HORIZONTAL_STRIPPED),
        (ItemsTypes.TNT, ItemsTypes.VERTICAL_STRIPPED), (ItemsTypes.TNT, ItemsTypes.HORIZONTAL_STRIPPED),
        (ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED), (ItemsTypes.VERTICAL_STRIPPED, ItemsTypes.VERTICAL_STRIPPED),
        (ItemsTypes.HORIZONTAL_STRIPPED, ItemsTypes.HORIZONTAL_STRIPPED),
    ];

    /// <summary>A damped jitter of the object's position that ends where it started.</summary>
    public static AnimationClip Clip(string name, float amplitude, float length)
    {
        const int steps = 8;
        var x = new AnimationCurve();
        var y = new AnimationCurve();
        for (int i = 0; i <= steps; i++)
        {
            // Nine keys, evenly spaced from 0 to the full length; a 0.4 second clip has one every
            // 0.05 seconds.
            float t = length * i / steps;
            // The swing shrinks linearly to zero at the last key: an amplitude of 0.14 is down to
            // 0.07 at i = 4.
            float damp = i == steps ? 0 : amplitude * (1 - (float)i / steps);
            x.AddKey(t, (i % 2 == 0 ? 1 : -1) * damp);
            // The sign turns negative on every third key while x flips on each one, so the path is
            // not a straight line; at i = 3 both are negative, at i = 1 only x is.
            y.AddKey(t, (i % 3 == 0 ? -1 : 1) * damp * 0.6f);
        }
        return new AnimationClip(name, length)
            .SetCurve("", AnimatedProperty.PositionX, x)
            .SetCurve("", AnimatedProperty.PositionY, y);
    }
}
