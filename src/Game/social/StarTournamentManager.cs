using Bistro.Engine.Core;

namespace Bistro.Game.Social;

/// <summary>
/// The star tournament client: the current tournament and the stars won for it. Stars are held
/// until <see cref="StarsSender"/> accepts them, so none is lost while the player is not signed in.
/// </summary>
public class StarTournamentManager
{
    static ref StarTournamentManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<StarTournamentManager?> instanceSlot = new();

    public static StarTournamentManager Instance => instance ??= new StarTournamentManager();

    /// <summary>The tournament running now, or null.</summary>
    public StarTournamentData? m_currentTournament;
    /// <summary>Stars won but not yet sent.</summary>
    public int cachedStars;

    /// <summary>Sends stars for a level; true when they were accepted. Null while not signed in.</summary>
    public Func<int, int, bool>? StarsSender { get; set; }

    /// <summary>Sends the stars of a won level with the cached ones, or caches them all.</summary>
    public void UpdateTournamentStars(int level, int starsCollected)
    {
        if (m_currentTournament == null) return;
        int stars = cachedStars + starsCollected;
        cachedStars = StarsSender?.Invoke(level, stars) == true ? 0 : stars;
    }

    public static void Reset() => instance = null;
}
