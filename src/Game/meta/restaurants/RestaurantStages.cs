using Bistro.Game.Data;

namespace Bistro.Game.Meta;

/// <summary>The supplies span of a restaurant stage: from the threshold before it (the previous restaurant's last for a first stage) to its own.</summary>
public static class RestaurantStages
{
    /// <summary>The record's restaurant and stage, derived from the stages completed until the restaurants apply them.</summary>
    public static (CandyWorldData? world, int stage) Current(UserData record) =>
        record.CurrentWorldId is { } world ? (world, record.CurrentFactoryIdx) : record.CalculateWorldId(0, false);

    /// <summary>The order box's span; a first stage starts at the last threshold of the restaurant whose id is one less.</summary>
    public static (int lower, int upper) OrderSpan(IReadOnlyList<CandyWorldData> worlds, CandyWorldData? world, int stage)
    {
        if (world == null) return (0, 0);
        var previous = worlds.FirstOrDefault(w => w.CandyWorldId == world.CandyWorldId - 1);
        return Span(world, stage, previous);
    }

    /// <summary>The share of the stage reached at <paramref name="xp"/>; a first stage starts at the last threshold of the restaurant before it in the list.</summary>
    public static float StageFraction(IReadOnlyList<CandyWorldData> worlds, CandyWorldData? world, int stage, int xp)
    {
        if (world == null) return 0;
        int position = IndexOf(worlds, world);
        var (lower, upper) = Span(world, stage, position > 0 ? worlds[position - 1] : null);
        return upper > lower ? (xp - lower) / (float)(upper - lower) : 0;
    }

    /// <summary>
    /// The share of the whole restaurant reached at <paramref name="supplies"/>: every stage before
    /// <paramref name="stage"/> counts full, and the current one by its share, which never runs past full
    /// while its order waits for delivery.
    /// </summary>
    public static float RestaurantFraction(IReadOnlyList<CandyWorldData> worlds, CandyWorldData? world, int stage, int supplies)
    {
        int stages = world?.StagesXpRequired.Count ?? 0;
        if (stages == 0) return 0;
        stage = Math.Clamp(stage, 0, stages - 1);
        float current = Math.Clamp(StageFraction(worlds, world, stage, supplies), 0, 1);
        return (stage + current) / stages;
    }

    static (int lower, int upper) Span(CandyWorldData world, int stage, CandyWorldData? previous)
    {
        var thresholds = world.StagesXpRequired;
        if (thresholds.Count == 0) return (0, 0);
        stage = Math.Clamp(stage, 0, thresholds.Count - 1);
        int lower = stage > 0 ? thresholds[stage - 1] : previous?.StagesXpRequired.LastOrDefault() ?? 0;
        return (lower, thresholds[stage]);
    }

    static int IndexOf(IReadOnlyList<CandyWorldData> worlds, CandyWorldData world)
    {
        for (int i = 0; i < worlds.Count; i++)
            if (ReferenceEquals(worlds[i], world) || worlds[i].CandyWorldId == world.CandyWorldId) return i;
        return -1;
    }
}
