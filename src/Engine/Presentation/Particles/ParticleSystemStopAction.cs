namespace Bistro.Engine.Presentation;

/// <summary>What a particle system does to its object once its emission has ended and its last particle died.</summary>
public enum ParticleSystemStopAction { None, Disable, Destroy }
