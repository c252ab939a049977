using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Services;

namespace Bistro.Game.Store;

/// <summary>The gifted lives that clan mates have sent, as the game server keeps them.</summary>
public partial class LivesManager
{
    readonly List<LivesInvertoryItemInfo> m_livesInventoryList = new();
    int m_inventoryLivesCount = -1;

    /// <summary>The game server's handler; the live one unless a test sets another.</summary>
    public static Func<GameServerAPIHandler> Server { get => serverSlot.Value; set => serverSlot.Value = value; }
    static readonly ContextLocal<Func<GameServerAPIHandler>> serverSlot = new(() => () => GameServerAPIHandler.Instance);

    /// <summary>Whether the backend is reachable, and the player's backend user id.</summary>
    public static Func<(bool Available, long UserId)> Backend { get => backendSlot.Value; set => backendSlot.Value = value; }
    static readonly ContextLocal<Func<(bool Available, long UserId)>> backendSlot = new(() => () => BackendManager.Instance is { } backend ? (backend.BackendAvailable, backend.BackendUserId) : (false, 0));

    /// <summary>Gifted lives waiting in the inbox, in server order.</summary>
    public IReadOnlyList<LivesInvertoryItemInfo> LivesInventoryList => m_livesInventoryList;

    /// <summary>The gifted lives the player is known to have; -1 until the first load.</summary>
    public int InventoryLivesCount
    {
        get => m_inventoryLivesCount;
        set => m_inventoryLivesCount = value;
    }

    /// <summary>
    /// Reloads the list from the server when its known count differs from the list and the backend
    /// is reachable, then calls back, also when the load fails (the count then stays, so the next
    /// call loads again).
    /// </summary>
    public async Task LoadLivesInventory(Action? callback)
    {
        var (available, userId) = Backend();
        if (m_inventoryLivesCount != m_livesInventoryList.Count && available)
        {
            m_livesInventoryList.Clear();
            var answer = await Server().GetLifeInventory(userId);
            if (answer == null) Log.Warning("LoadLivesInventory ---- The gifted lives could not be loaded.");
            else
            {
                foreach (var entry in answer.lives ?? []) m_livesInventoryList.Add(new LivesInvertoryItemInfo(entry.lifeId, entry.senderName));
                m_inventoryLivesCount = m_livesInventoryList.Count;
            }
        }
        callback?.Invoke();
    }

    /// <summary>
    /// Collects one gifted life: the server removes it first, and only then is it taken off the
    /// list and added to the player's lives. True when the life was collected; an unknown id, an
    /// unreachable backend, the forced tutorial or a refused removal change nothing.
    /// </summary>
    public async Task<bool> DeleteInventoryItem(string id)
    {
        if (Record is not { } record || ForcedTutorialRuns(record) || !m_livesInventoryList.Any(life => life.ID == id)) return false;
        if (!Backend().Available || !await Server().RemoveLifeFromInventory(id))
        {
            Log.Warning("DeleteInventoryItem ---- The gifted life was not removed on the server; nothing is added.");
            return false;
        }
        int index = m_livesInventoryList.FindIndex(life => life.ID == id);
        if (index >= 0) m_livesInventoryList.RemoveAt(index);
        m_inventoryLivesCount--;
        AddSingleLife();
        return true;
    }
}
