namespace Bistro.Game.Level;

/// <summary>What a generator on the board is doing: waiting, playing a stage, playing its destruction, or gone.</summary>
public enum GeneratorState { StandBy = 0, ProcessingHit = 1, Destroying = 2, Destroyed = 3 }
