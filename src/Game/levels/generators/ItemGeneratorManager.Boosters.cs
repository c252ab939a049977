namespace Bistro.Game;

public sealed partial class ItemGeneratorManager
{
    /// <summary>Every generator forgets the move and combo it last processed, so a booster hit in the same move counts again.</summary>
    public void OnBoosterUsed()
    {
        foreach (var generator in ItemGenerators) generator.lastProcessedPlayerOp = generator.lastProcessedCombo = -1;
    }
}
