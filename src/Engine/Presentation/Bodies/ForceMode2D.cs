namespace Bistro.Engine.Presentation;

/// <summary>A force acts over the next step (scaled by it); an impulse changes the velocity at once.</summary>
public enum ForceMode2D { Force, Impulse }
