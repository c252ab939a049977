/*
 * Holds only compile-time constants, grouped by prefix: DB_ for collections, STAT_ for player
 * statistics, CONTENT_ for configuration entries and LB_ for leaderboards. The strings act as keys
 * agreed with the server, so changing a value on one side alone makes lookups miss. Constants are
 * copied into the assemblies that use them, so those must be rebuilt after a change.
 */
namespace Bistro.Game.Services;

/// <summary>Names and limits that the game and its server share: collections, statistics, content ids, leaderboards.</summary>
public static class BackendConstants
{
    public const long HACKER_GEM_LIMIT = 625000;
    public const long LiveStatusTimeout = 350;
    public const int MAX_MEMBER_COUNT = 50;

    /// <summary>
    /// Lower case, unlike the collection names below; keep the exact spelling wherever keys are
    /// compared by case.
    /// </summary>
    public const string PLAYER_COLLECTION = "player";
    public const string DB_CLANS = "Clans";
    public const string DB_GlobalGameData = "GlobalGameData";
    public const string DB_StarTournaments = "StarTournaments";
    public const string DB_PowerupRushEventData = "PowerupRushEventData";
    public const string DB_StarTournamentGroups = "StarTournamentGroups";
    public const string DB_ClanChestEventData = "ClanChestEventData";
    /// <summary>
    /// Differs from the collection above only by "LB", so the two are easily swapped by mistake.
    /// </summary>
    public const string DB_ClanChestEventLBData = "ClanChestEventLBData";
    public const string DB_LIFEINVENTORY = "LifeInventory";
    public const string DB_NEWS = "News";
    public const string DB_MigrationThirdPartyUserMap = "MigrationThirdPartyUserMap";
    public const string DB_MigrationUserMap = "MigrationUserMap";
    public const string DB_MigrationTeamMap = "MigrationTeamMap";

    /// <summary>
    /// The key text follows the underscore exactly, including the lower-case start of location,
    /// alias and groupTag.
    /// </summary>
    public const string STATS_location = "location";
    public const string STAT_PlayerScore = "PlayerScore";
    public const string STAT_FacebookId = "FacebookId";
    public const string STAT_alias = "alias";
    public const string STAT_TotalStars = "TotalStars";
    public const string STAT_CurrentLevel = "CurrentLevel";
    public const string STAT_groupTag = "groupTag";
    public const string STAT_ClanName = "ClanName";
    public const string STAT_ClanBadge = "ClanBadge";
    public const string STAT_WeeklyHelp = "WeeklyHelp";
    public const string STAT_CurrentWeek = "CurrentWeek";
    public const string STAT_StarTournamentId = "StarTournamentId";
    public const string STAT_StarTournamentGroupId = "StarTournamentGroupId";
    public const string STAT_ClanChestRewardCollectedWeekId = "ClanChestRewardCollectedWeekId";
    public const string STAT_HideClanChest = "HideClanChest";
    public const string STAT_ClanChestEventId = "ClanChestEventId";
    public const string STAT_ClanChestStarContribution = "ClanChestStarContribution";
    public const string STAT_LastOnline = "LastOnline";
    public const string STAT_AskLifeTime = "AskLifeTime";
    public const string STAT_LBTimeStamp = "LBTimeStamp";

    /// <summary>
    /// Each content id has two parts joined by a dot. The parts can't be worked out from the
    /// constant's name: the clan chest entry, for instance, ends in mixed case where the others use
    /// capitals.
    /// </summary>
    public const string CONTENT_APP_UPDATE_CONFIG = "UpdateAppData.APP_UPDATE_DATA";
    public const string CONTENT_GAME_EVENTS_CONFIG = "GameEventsData.GAME_EVENTS_CONFIG";
    public const string CONTENT_STAR_TOURNAMENT_CONFIG = "StarTournamentConfig.STAR_TOURNAMENT_CONFIG";
    public const string CONTENT_CLAN_CHEST_CONFIG = "ClanChestEvent.ClanChestEventConfig";
    public const string CONTENT_OFFERS_CONFIG = "OffersConfig.OFFERS_CONFIG";

    /// <summary>
    /// Both boards share the "leaderboards." prefix, but only the clan board's id ends in "LB".
    /// </summary>
    public const string LB_Clan = "leaderboards.ClanLB";
    public const string LB_Global = "leaderboards.Global";
}
