namespace Bistro.Game;

// Replaced by the hidden objects' reveal and collection.
public sealed partial class HiddenObjectManager
{
    /// <summary>Whether a hidden object was revealed by the last hits; none is yet.</summary>
    public bool CheckIfHiddenObjectsRevealed() => false;
}
