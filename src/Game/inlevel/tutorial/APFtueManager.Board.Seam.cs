/*
 * Answers the board that no tutorial step is current: both getters return null and the item
 * callbacks do nothing.
 */
namespace Bistro.Game;

// Replaced by the board tutorial.
public partial class APFtueManager : Component
{
    public static APFtueManager? mInstance;

    public APFTUEStepData? GetCurrStepData() => null;
    public APFtueStep? GetCurrFTUEStep() => null;
    public void OnItemSwaped() { }
    public void OnItemTapped() { }
    public void OnItemDoubleTapped() { }
}
