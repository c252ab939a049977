/*
 * Gives tests the shipped configuration texts and the records parsed from them. PathOf finds the
 * file by the enum name, Text reads it, and Parse turns it into a record or fails the test; the
 * typed properties are Parse calls with the matching type and name. Nothing is kept between calls
 * here, so each use of a property reads and parses its file again.
 */
namespace Bistro.Tests.Data.Configs;

/// <summary>The real built-in data of the build output's content folder, parsed as the game parses it.</summary>
static class BuiltInTexts
{
    /// <summary>
    /// Resolved from the folder of the running test assembly, so the content must be copied there
    /// by the build and the working directory does not matter.
    /// </summary>
    public static string ContentFolder => Path.Combine(AppContext.BaseDirectory, "content");
    public static string ConfigsFolder => Path.Combine(ContentFolder, "ExternalSystem", "DefaultConfigs");

    /// <summary>The file of a configuration, whatever its extension; fails when there is none or several.</summary>
    public static string PathOf(eGameConfigurations config) =>
        Assert.Single(Directory.GetFiles(ConfigsFolder, config + ".*"));

    public static string Text(eGameConfigurations config) => File.ReadAllText(PathOf(config));

    /// <summary>
    /// A text that does not parse fails the calling test at this point, with the configuration's
    /// name and the parser's error in the message, so callers need no null check.
    /// </summary>
    public static T Parse<T>(eGameConfigurations config) where T : class
    {
        Assert.True(ConfigJson.TryParse<T>(Text(config), out var record, out var error), config + ": " + error);
        return record;
    }

    /// <summary>
    /// The type argument and the enum name must belong together; the compiler cannot check the
    /// pair. BuiltInConfigurationTests lists the same pairs.
    /// </summary>
    public static MiscellaneousData Misc => Parse<MiscellaneousData>(eGameConfigurations.MISCELLANEOUS_CONFIG);
    public static RewardsData Rewards => Parse<RewardsData>(eGameConfigurations.REWARDS_BOX_CONFIG);
    public static BoostersList Boosters => Parse<BoostersList>(eGameConfigurations.BOOSTERS_CONFIG);
    public static StoreIAPData Store => Parse<StoreIAPData>(eGameConfigurations.STORE_IAP_CONFIG);
    public static OffersConfiguration Offers => Parse<OffersConfiguration>(eGameConfigurations.OFFERS_CONFIG);
    public static QuestConfigData Quests => Parse<QuestConfigData>(eGameConfigurations.QUEST_CONFIG);
    public static FTUEScriptData Ftue => Parse<FTUEScriptData>(eGameConfigurations.FTUE_SCRIPT_CONFIG);
    public static APFTUEScriptData BoardTutorial => Parse<APFTUEScriptData>(eGameConfigurations.APFTUE_SCRIPT_CONFIG);
    public static CandyWorldsListData Restaurants => Parse<CandyWorldsListData>(eGameConfigurations.CANDY_WORLD_CONFIG);
    public static HelpConfigData Help => Parse<HelpConfigData>(eGameConfigurations.HELP_CONFIG);
    public static PowerRushConfig PowerRush => Parse<PowerRushConfig>(eGameConfigurations.POWER_RUSH_EVENT_CONFIG);
    /// <summary>
    /// Reading two values through a property parses the file twice and gives values from two
    /// parses; keep the record in a local when a test compares or changes parts of it.
    /// </summary>
    public static EventsNotificationSystems Events => Parse<EventsNotificationSystems>(eGameConfigurations.EVENT_SUBSCRIPTION_CONFIG);

    /// <summary>The English texts of the language table by string id.</summary>
    public static Dictionary<string, string> EnglishStrings()
    {
        // The document is disposed on return. That does no harm to the result, because
        // ToDictionary runs before then and GetString yields ordinary strings.
        using var table = System.Text.Json.JsonDocument.Parse(Text(eGameConfigurations.LANGUAGES_CONFIG));
        // Single throws unless exactly one language is called "English", so a missing or doubled
        // table is not passed over.
        var english = table.RootElement.GetProperty("languages").EnumerateArray()
            .Single(l => l.GetProperty("language").GetString() == "English");
        return english.GetProperty("keys").EnumerateArray()
            .ToDictionary(k => k.GetProperty("text_id").GetString()!, k => k.GetProperty("text_val").GetString()!);
    }
}
