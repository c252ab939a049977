/*
 * Reads the configuration files through BuiltInTexts and checks them in three ways. Every name of
 * the enum must have one non-empty file, each configuration listed with a record type must
 * deserialize into it strictly, and the language table, which is read as a plain JSON document,
 * must hold English and no repeated ids.
 */
using System.Text.Json;

namespace Bistro.Tests.Data.Configs;

/// <summary>Every built-in configuration of the build output parses into its record.</summary>
public class BuiltInConfigurationTests
{
    /// <summary>
    /// Taken from the enum itself, so a new name is tested without an edit here and fails until its
    /// file exists.
    /// </summary>
    public static TheoryData<eGameConfigurations> AllNames() => new(Enum.GetValues<eGameConfigurations>());

    /// <summary>
    /// This list is kept by hand: a configuration that gains a record type is checked against it
    /// only after a row is added.
    /// </summary>
    public static TheoryData<eGameConfigurations, Type> ParsedConfigurations() => new()
    {
        { eGameConfigurations.MISCELLANEOUS_CONFIG, typeof(MiscellaneousData) },
        { eGameConfigurations.REWARDS_BOX_CONFIG, typeof(RewardsData) },
        { eGameConfigurations.BOOSTERS_CONFIG, typeof(BoostersList) },
        { eGameConfigurations.STORE_IAP_CONFIG, typeof(StoreIAPData) },
        { eGameConfigurations.EVENT_SUBSCRIPTION_CONFIG, typeof(EventsNotificationSystems) },
        { eGameConfigurations.FTUE_SCRIPT_CONFIG, typeof(FTUEScriptData) },
        { eGameConfigurations.APFTUE_SCRIPT_CONFIG, typeof(APFTUEScriptData) },
        { eGameConfigurations.CANDY_WORLD_CONFIG, typeof(CandyWorldsListData) },
        { eGameConfigurations.QUEST_CONFIG, typeof(QuestConfigData) },
        { eGameConfigurations.HELP_CONFIG, typeof(HelpConfigData) },
        { eGameConfigurations.OFFERS_CONFIG, typeof(OffersConfiguration) },
        { eGameConfigurations.POWER_RUSH_EVENT_CONFIG, typeof(PowerRushConfig) },
    };

    [Theory]
    [MemberData(nameof(AllNames))]
    public void EveryNameHasExactlyOneBuiltInTextThatTheAssetLookupFinds(eGameConfigurations config)
    {
        // PathOf already fails when no file or several files match the name.
        var file = BuiltInTexts.PathOf(config);

        // The comparison is case-sensitive and also catches a second dot: "X.*" would match
        // "X.old.json", whose name without extension is "X.old".
        Assert.Equal(config.ToString(), Path.GetFileNameWithoutExtension(file));
        Assert.NotEmpty(File.ReadAllText(file).Trim());
    }

    [Theory]
    [MemberData(nameof(ParsedConfigurations))]
    public void EveryParsedConfigurationReadsIntoItsRecordWithoutUnknownMembers(eGameConfigurations config, Type record)
    {
        var text = BuiltInTexts.Text(config);
        // A copy of the game's own options, changed in one point: a member that the record type
        // lacks throws instead of being dropped, so a misspelled name in the text shows up.
        var strict = new JsonSerializerOptions(ConfigJson.Options) { UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow };

        var parsed = JsonSerializer.Deserialize(text, record, strict);

        // The JSON text "null" deserializes without an error but gives no record.
        Assert.NotNull(parsed);
    }

    [Fact]
    public void TheLanguageTableHoldsUniqueIdsPerLanguageAndEnglish()
    {
        using var table = JsonDocument.Parse(BuiltInTexts.Text(eGameConfigurations.LANGUAGES_CONFIG));
        var languages = table.RootElement.GetProperty("languages").EnumerateArray().ToList();

        Assert.Contains(languages, l => l.GetProperty("language").GetString() == "English");
        foreach (var language in languages)
        {
            var ids = language.GetProperty("keys").EnumerateArray().Select(k => k.GetProperty("text_id").GetString()).ToList();
            // A repeated id shortens the distinct list. BuiltInTexts.EnglishStrings depends on
            // this, since its ToDictionary throws on a second equal key.
            Assert.Equal(ids.Count, ids.Distinct().Count());
        }
    }
}
