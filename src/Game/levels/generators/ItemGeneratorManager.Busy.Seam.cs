namespace Bistro.Game;

// Replaced by the item generators' hit processing.
public partial class ItemGeneratorManager
{
    /// <summary>True while the generators process hits.</summary>
    public bool bProcessing;

    public void OnItemCollected(int targetIndx) { }
}
