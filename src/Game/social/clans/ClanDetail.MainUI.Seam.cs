namespace Bistro.Game.Social;

// Replaced by the clan record of the clans subsystem.
/// <summary>The parts of the player's clan record that the main UI reads.</summary>
public class ClanDetail
{
    public string m_clanId = "";
    public string m_clanName = "";
    public DateTime m_lastAskLivesTime;
}
