using System.Text.Json.Nodes;
using Bistro.Tests.Data.Configs;

namespace Bistro.Tests.Services.Analytics;

/// <summary>One event line of the analytics file: its name and its parameters in the order sent.</summary>
sealed record SentEvent(string Name, JsonObject Params)
{
    public IReadOnlyList<string> ParamNames => Params.Select(p => p.Key).ToList();
    public string Text(string name) => Params[name]!.GetValue<string>();
    public long Number(string name) => Params[name]!.GetValue<long>();
}

/// <summary>
/// A headless start-up as far as the analytics hub: the local data manager with a fresh player
/// record, the configurations (with the given events configuration, else the built-in one) and
/// the hub, started. What reached the analytics file is read back.
/// </summary>
sealed class AnalyticsFixture : IDisposable
{
    public HeadlessHost Host { get; }
    public LocalDataManager Manager { get; }

    public AnalyticsFixture(string? eventsConfig = null, string? folder = null)
    {
        Host = new HeadlessHost(folder);
        DownloadManager.Services = RemoteConfigServices.Local();
        Manager = new GameObject("LocalDataManager").AddComponent<LocalDataManager>();
        Host.TickUntil(() => Manager.ConfigLoaded, 10);
        if (eventsConfig != null) Manager.SetConfigAssetBundle(new RecordingBundle(eGameConfigurations.EVENT_SUBSCRIPTION_CONFIG, eventsConfig));
        LoadedGameConfigurations.Instance!.LoadBasicConfigs();
        LoadedGameConfigurations.Instance.LoadConfigs();
        Host.Tick();
    }

    public EventsManager Hub => EventsManager.Instance!;
    public UserData Record => Manager.UserData;

    /// <summary>An events configuration text: each id with its handler kinds, as numbers.</summary>
    public static string Subscriptions(params (int Id, int[] Kinds)[] entries) =>
        new JsonObject
        {
            ["EventSubscriptionData"] = new JsonArray(entries.Select(e => (JsonNode)new JsonObject
            {
                ["Event"] = e.Id,
                ["SubscriptionList"] = new JsonArray(e.Kinds.Select(k => (JsonNode?)JsonValue.Create(k)).ToArray()),
            }).ToArray()),
        }.ToJsonString();

    public static IReadOnlyList<JsonObject> Lines => AnalyticsSdk.File.ReadAll();

    public static IReadOnlyList<SentEvent> Events =>
        Lines.Where(l => (string?)l["source"] == LocalAnalytics.Source && (string?)l["type"] == "event")
             .Select(l => new SentEvent((string)l["name"]!, l["params"]!.AsObject())).ToList();

    public static IReadOnlyList<string> EventNames => Events.Select(e => e.Name).ToList();

    /// <summary>The user properties in the order they were set.</summary>
    public static IReadOnlyList<(string Name, string Value)> Properties =>
        Lines.Where(l => (string?)l["type"] == "user_property").Select(l => ((string)l["name"]!, (string)l["value"]!)).ToList();

    public static IReadOnlyList<JsonObject> Attribution => Lines.Where(l => (string?)l["source"] == LocalAttribution.Source).ToList();

    /// <summary>Raises the id's event as its raisers do, with the hub as the sender.</summary>
    public void Raise(eEvents id, EventArgs args) => Hub.EventObject(id)!.RaiseEvent(Hub, args);

    public void Dispose()
    {
        EventLevelOver.RunningLevel = null;
        EventsManager.CurrentStarTournamentId = () => "";
        UserData.Configuration = new BuiltInUserDataConfiguration();
        Host.Dispose();
    }
}
