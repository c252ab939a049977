namespace Bistro.Game;

// Replaced by the offers.
public partial class OffersConfiguration
{
    /// <summary>Forgets the offers' saved state; nothing is saved yet.</summary>
    public static void ClearSaveData() { }
}
