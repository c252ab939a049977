namespace Bistro.Game.Kit;

/// <summary>How a music loop's band plays: a relaxed swing with walking bass and brushes, or a straight, driving beat.</summary>
public enum Groove { Swing, Straight }
