namespace Bistro.Game.Services;

/// <summary>The game server's player record.</summary>
public class PlayerCollectionDataContainer
{
    public bool IsHacker;
    /// <summary>The country code.</summary>
    public string Country = "";
    public string DisplayName = "";
}
