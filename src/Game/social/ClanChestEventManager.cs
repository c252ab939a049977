using Bistro.Engine.Core;
using Bistro.Engine.Services;

namespace Bistro.Game.Social;

/// <summary>The weekly clan chest: the current event and the posting of the stars the clan wins for it.</summary>
public class ClanChestEventManager
{
    static ref ClanChestEventManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ClanChestEventManager?> instanceSlot = new();

    public static ClanChestEventManager Instance => instance ??= new ClanChestEventManager();

    /// <summary>The current event, or null.</summary>
    public ClanChestEventInfo? m_currentEventInfo;

    /// <summary>Posts stars for a clan and answers whether the server accepted them; null while the backend is unavailable.</summary>
    public Func<string, int, Task<bool>>? StarsPoster { get; set; }

    /// <summary>Posts the stars; <paramref name="callback"/> runs only after the server accepted them. Nothing happens without the backend.</summary>
    public async void UpdateClanChestStars(string clanId, int starsCollected, Action callback)
    {
        if (StarsPoster == null) return;
        bool accepted;
        try { accepted = await StarsPoster(clanId, starsCollected); }
        catch (Exception e)
        {
            Log.Exception(e, "ClanChestEventManager ---- UpdateClanChestStars failed");
            return;
        }
        if (accepted) callback();
    }

    public static void Reset() => instance = null;
}
