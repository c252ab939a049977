namespace Bistro.Game;

// Replaced by the item generators' hit processing.
public sealed partial class ItemGeneratorManager
{
    public bool IsProcessingFullyCompleted() => true;
}
