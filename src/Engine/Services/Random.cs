/*
 * Forwards static calls to one shared RandomSource, so each draw advances the same sequence for
 * its callers. Until it is seeded, the source starts from the system tick count.
 */
using Bistro.Engine.Core;

namespace Bistro.Engine.Services;

/// <summary>The shared random-number source of the engine.</summary>
public static class Random
{
    public static RandomSource Shared { get => sharedSlot.Value; private set => sharedSlot.Value = value; }
    static readonly ContextLocal<RandomSource> sharedSlot = new(() => new());

    public static void InitState(int seed) => Shared.InitState(seed);
    public static RandomState state { get => Shared.State; set => Shared.State = value; }
    /// <summary>A float from 0 to 1, both included.</summary>
    public static float value => Shared.Value;
    public static int Range(int minInclusive, int maxExclusive) => Shared.Range(minInclusive, maxExclusive);
    public static float Range(float minInclusive, float maxInclusive) => Shared.Range(minInclusive, maxInclusive);
    /// <summary>
    /// Puts a new source in place, whereas InitState reseeds the existing one, which code holding a
    /// reference to Shared would notice.
    /// </summary>
    public static void Reset(int seed) => Shared = new RandomSource(seed);
}
