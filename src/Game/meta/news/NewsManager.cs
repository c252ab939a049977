using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;

namespace Bistro.Game.Meta;

/// <summary>The news topics the game server publishes, loaded when the main UI starts and kept for the run.</summary>
public sealed class NewsManager
{
    /// <summary>The platform the topics are asked for.</summary>
    public const string Platform = "android";
    public const string CoinReward = "Coin";
    static readonly CultureInfo Dates = CultureInfo.GetCultureInfo("en-US");

    static ref NewsManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<NewsManager?> instanceSlot = new();

    public static NewsManager Instance => instance ??= new NewsManager();

    /// <summary>Whether the topics can be asked for: the device is online and the backend answers. Tests replace it.</summary>
    public Func<bool> CanReachServer { get; set; } = () => Utility.CheckInternet() && BackendManager.Instance is { BackendAvailable: true };

    /// <summary>Asks the game server for the topics ("GetNews"); none when refused or failed. Tests replace it.</summary>
    public Func<Task<List<NewsData>?>> FetchTopics { get; set; } = () => GameServerAPIHandler.Instance.GetNews(Platform);

    /// <summary>The loaded topics, in the server's order.</summary>
    public List<NewsTopic> TopicList { get; } = new();

    /// <summary>The topics with rewards still to collect.</summary>
    public int NewsItemCountWithRewardToCollect => TopicList.Count(t => t.RewardList.Count > 0 && !t.IsCollected);

    /// <summary>
    /// Loads the topics again, then calls <paramref name="callback"/>; offline or without the backend the list stays as
    /// it was. A topic that cannot be read is skipped with a log line; the others load and the callback always runs.
    /// The list is replaced once the answer is read, so it is never seen half loaded or doubled by two loads at once.
    /// </summary>
    public async void LoadData(Action? callback)
    {
        try
        {
            if (!CanReachServer()) return;
            var news = await FetchTopics();
            var topics = new List<NewsTopic>();
            foreach (var record in news ?? [])
                if (Topic(record) is { } topic) topics.Add(topic);
            TopicList.Clear();
            TopicList.AddRange(topics);
        }
        catch (Exception e)
        {
            Log.Exception(e, "NewsManager.LoadData");
        }
        finally
        {
            callback?.Invoke();
        }
    }

    /// <summary>The topic of a wire record; null, with a log line, when its date or a body element cannot be read.</summary>
    static NewsTopic? Topic(NewsData? record)
    {
        if (record == null) return null;
        if (!DateTime.TryParse(record.createdOn, Dates, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var createdOn))
            return Skipped(record, $"its date '{record.createdOn}' cannot be read");
        var items = new List<NewsItem>();
        foreach (var content in record.contents ?? [])
        {
            if (content == null) continue;
            if (!EnumName.TryParse<eNewsItemCategory>(content.category ?? "", out var category))
                return Skipped(record, $"'{content.category}' is no kind of news element");
            items.Add(new NewsItem(content.textId ?? "", category, content.text ?? ""));
        }
        var rewards = new List<NewsRewardItem>();
        foreach (var (id, quantity) in new[] { (record.reward1Id, record.reward1Quantity), (record.reward2Id, record.reward2Quantity),
                                               (record.reward3Id, record.reward3Quantity), (record.reward4Id, record.reward4Quantity) })
        {
            if (string.IsNullOrEmpty(id)) continue;
            if (id == CoinReward || Util.IsBoostName(id)) rewards.Add(new NewsRewardItem(id, quantity));
            else Log.Warning($"NewsManager ---- the topic '{record.topicId}' names the reward '{id}', which the game has not; it gives nothing.");
        }
        bool collected = LocalDataManager.Instance?.UserData?.UserDataPairs[record.topicId ?? "", false] ?? false;
        return new NewsTopic(record.topicId ?? "", record.topicTitle ?? "", record.topicSubtitle ?? "", createdOn, rewards, items, collected);
    }

    static NewsTopic? Skipped(NewsData record, string why)
    {
        Log.Warning($"NewsManager ---- the topic '{record.topicId}' is skipped: {why}.");
        return null;
    }
}
