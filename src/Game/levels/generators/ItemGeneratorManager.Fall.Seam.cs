namespace Bistro.Game;

// Replaced by the item generators' hit processing and stage transitions.
public sealed partial class ItemGeneratorManager
{
    /// <summary>Set while hits on item generators are processed.</summary>
    public bool bProcessing;

    /// <summary>The generators play their automatic stage transitions after a fall.</summary>
    public void OnFallComplete() { }
}
