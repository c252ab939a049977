namespace Bistro.Game.Level;

/// <summary>The decision for one fall; <see cref="limitUsedToCompletionDiff"/> is null when the fall was not compared.</summary>
public readonly record struct DifficultyOutcome(ItemGenFrom genFrom, bool bGenPowerups, bool bGenPowerupPatterns, bool bMakeEasy,
    bool bMakeHard, int colPendingCollection, float? limitUsedToCompletionDiff);
