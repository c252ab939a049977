using System.Globalization;
using System.Text.Json.Nodes;

namespace Bistro.Server;

/// <summary>The sample news topics a fresh server can start with: each titled "Sample", with an id beginning "sample-".</summary>
public static class SampleNews
{
    public const string IdPrefix = "sample-";

    /// <summary>The topics, dated a day and two days before <paramref name="now"/>.</summary>
    public static IReadOnlyList<(string TopicId, string Json)> Topics(DateTime now) =>
    [
        Topic("welcome", "Sample: welcome to the bistro", "A sample topic of this server", now.AddDays(-2),
            [("heading", "Sample news"), ("paragraph", "This topic is sample data that the server added because it had no news. Operators publish real topics with the administration operations.")],
            ("Coin", 100)),
        Topic("boosters", "Sample: a gift of boosters", "Also sample data", now.AddDays(-1),
            [("heading", "Sample gift"), ("paragraph", "Collect two boosters from this sample topic.")],
            ("Hand", 1), ("Shovel", 1)),
    ];

    static (string, string) Topic(string id, string title, string subtitle, DateTime created, (string Category, string Text)[] body,
                                  params (string Id, int Quantity)[] rewards)
    {
        var record = new JsonObject
        {
            ["topicId"] = IdPrefix + id,
            ["topicTitle"] = title,
            ["topicSubtitle"] = subtitle,
            ["createdOn"] = created.ToString("G", CultureInfo.GetCultureInfo("en-US")),
            ["platformType"] = "",
            ["contents"] = new JsonArray([.. body.Select((c, i) => (JsonNode)new JsonObject
            {
                ["textId"] = $"{id}-{i}", ["text"] = c.Text, ["category"] = c.Category,
            })]),
        };
        for (int slot = 0; slot < 4; slot++)
        {
            record[$"reward{slot + 1}Id"] = slot < rewards.Length ? rewards[slot].Id : "";
            record[$"reward{slot + 1}Quantity"] = slot < rewards.Length ? rewards[slot].Quantity : 0;
        }
        return (IdPrefix + id, record.ToJsonString());
    }
}
