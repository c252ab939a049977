namespace Bistro.Engine.Gui;

/// <summary>Clips the children to this object's rectangle, without drawing anything itself.</summary>
public sealed class RectMask2D : UIBehaviour { }
