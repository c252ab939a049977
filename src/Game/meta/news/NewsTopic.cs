using Bistro.Game.Data;

namespace Bistro.Game.Meta;

/// <summary>What a news element is: a heading, a paragraph or a picture's web address.</summary>
public enum eNewsItemCategory
{
    heading = 0,
    paragraph = 1,
    imageURL = 2,
}

/// <summary>One element of a topic's body.</summary>
public sealed record NewsItem(string ID, eNewsItemCategory Category, string ItemValue);

/// <summary>One reward of a topic: "Coin" for coins, otherwise a booster's name.</summary>
public sealed record NewsRewardItem(string RewardType, int Quantity);

/// <summary>A news topic as the inbox shows it; its rewards are collected once per player.</summary>
public sealed class NewsTopic
{
    bool collected;

    public NewsTopic(string topicId, string title, string subTitle, DateTime createdOn, IReadOnlyList<NewsRewardItem> rewards,
                     IReadOnlyList<NewsItem> items, bool isCollected)
    {
        TopicID = topicId;
        TopicTitle = title;
        TopicSubTitle = subTitle;
        CreatedOn = createdOn;
        RewardList = rewards;
        ItemList = items;
        collected = isCollected;
    }

    public string TopicID { get; }
    public string TopicTitle { get; }
    public string TopicSubTitle { get; }
    public DateTime CreatedOn { get; }
    public IReadOnlyList<NewsRewardItem> RewardList { get; }
    public IReadOnlyList<NewsItem> ItemList { get; }

    /// <summary>
    /// The rewards were collected, by this topic or another of its id, now or in an earlier load: setting true records it
    /// under the topic's id in the player's record and saves, and the record is read too.
    /// </summary>
    public bool IsCollected
    {
        get => collected || LocalDataManager.Instance?.UserData?.UserDataPairs[TopicID, false] == true;
        set
        {
            collected = value;
            if (!value || LocalDataManager.Instance?.UserData is not { } record) return;
            record.UserDataPairs[TopicID, false] = true;
            record.SaveData(false);
        }
    }
}
