namespace Bistro.Game.Level;

/// <summary>The pulse of a goal counter when its count changes: a scale from start to end and back over the period.</summary>
public partial class LevelManager
{
    public float targetHighlightScaleStart = 1f;
    public float tartetHighlightScaleEnd = 1.35f;
    public float targetHighlightPeriod = 0.35f;
}
