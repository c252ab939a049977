/*
 * Holds one news topic as plain fields: texts, dates, targeting and four numbered reward slots,
 * each an id paired with a quantity. The copy constructor assigns field by field, so a field added
 * to the class must be added there too or copies silently lose it.
 */
namespace Bistro.Game.Services;

/// <summary>One news topic with its contents and up to four rewards.</summary>
public class NewsData
{
    public string topicId = "";
    public string topicTitle = "";
    public string topicSubtitle = "";
    public string createdOn = "";
    public string expiredDate = "";
    public string platformType = "";
    public string targetType = "";
    public List<string>? targetIds;
    public List<NewsContent>? contents;
    public string reward1Id = "";
    public int reward1Quantity;
    public string reward2Id = "";
    public int reward2Quantity;
    public string reward3Id = "";
    public int reward3Quantity;
    public string reward4Id = "";
    public int reward4Quantity;

    public NewsData() { }

    /// <summary>A copy sharing the other's lists.</summary>
    public NewsData(NewsData other)
    {
        topicId = other.topicId;
        topicTitle = other.topicTitle;
        topicSubtitle = other.topicSubtitle;
        createdOn = other.createdOn;
        expiredDate = other.expiredDate;
        platformType = other.platformType;
        targetType = other.targetType;
        // Only the reference is copied, here and for contents: adding an item through the copy
        // shows in the source, while assigning a new list does not.
        targetIds = other.targetIds;
        contents = other.contents;
        reward1Id = other.reward1Id;
        reward1Quantity = other.reward1Quantity;
        reward2Id = other.reward2Id;
        reward2Quantity = other.reward2Quantity;
        reward3Id = other.reward3Id;
        reward3Quantity = other.reward3Quantity;
        reward4Id = other.reward4Id;
        reward4Quantity = other.reward4Quantity;
    }
}
