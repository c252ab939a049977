namespace Bistro.Game.Social;

// Replaced by the clan service of the clans subsystem.
public partial class ClanManager
{
    /// <summary>Whether the clan service has been created.</summary>
    public static bool Exists => instance != null;

    /// <summary>Drops the clan service; the next use creates a fresh one.</summary>
    public void ClanReset() => instance = null;
}
