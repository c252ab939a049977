namespace Bistro.Game.Data;

/// <summary>What start-up did about a save that could not be read, to tell the player.</summary>
public enum SaveRecovery
{
    /// <summary>Nothing was lost, or the player chose between the copies.</summary>
    None,
    /// <summary>The cloud copy replaced the lost save.</summary>
    Restored,
    /// <summary>No cloud copy could restore it; the game goes on with a new record.</summary>
    NotRestored,
}
