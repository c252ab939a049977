using Bistro.Engine.Core;

namespace Bistro.Game.Meta;

// Replaced by the news service of the home and engagement subsystem.
/// <summary>The news service as the main UI calls it: no topics, and the callback runs at once.</summary>
public class NewsManager
{
    static ref NewsManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<NewsManager?> instanceSlot = new();

    public static NewsManager Instance => instance ??= new NewsManager();

    public int NewsItemCountWithRewardToCollect => 0;

    public void LoadData(Action? callback) => callback?.Invoke();
}
