namespace Bistro.Engine.Presentation;

/// <summary>What a clip's curve drives on its object: local position, local scale, local rotation about z (degrees), or the alpha of its tinted renderer.</summary>
public enum AnimatedProperty { PositionX, PositionY, PositionZ, ScaleX, ScaleY, RotationZ, Alpha }
