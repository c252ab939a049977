/*
 * Keeps the player's state in private fields that the JSON serializer reads and writes directly,
 * with properties as views for other code. A record starts in one of two ways: the public
 * constructor sets a new player's values, or the serializer uses the empty constructor and
 * UserDataJson.Parse then completes the result. Both paths end in FillMissingParts, after which
 * the operations can use sub-records without null checks. Those operations change the fields and
 * call SaveData, which writes only while LocalDataManager holds this same instance.
 */
using System.Text.Json.Serialization;
using Bistro.Engine.Core;
using Bistro.Game.Base;

namespace Bistro.Game.Data;

/// <summary>
/// The player's whole saved state. The serialised members below, in this order, are the file
/// format of the local save and of the cloud copy. Changes go through the operations in the
/// other parts of this class; each one saves by its own rule.
/// </summary>
public partial class UserData
{
    /// <summary>
    /// Given only by the new-player constructor. FillMissingParts leaves coins alone, so a stored
    /// text without coinsCount reads as 0 coins, not 1500.
    /// </summary>
    public const int NewPlayerCoins = 1500;
    /// <summary>
    /// Applied by FillMissingParts whenever lives is null, so a stored record lacking that part
    /// gets 5 lives just as a new player does.
    /// </summary>
    public const int NewPlayerLives = 5;

    // Sub-records are null only between reading a text and FillMissingParts.
    [JsonInclude] string factoryName = "";
    /// <summary>
    /// The field's own name is its JSON name, and JsonInclude is what admits a private field.
    /// Renaming one makes existing saves lose that value without an error, since unknown members
    /// are skipped.
    /// </summary>
    [JsonInclude] int gameXp;
#pragma warning disable CS0649 // Older experience counter: only the reader sets it.
    [JsonInclude] int factoryXp;
#pragma warning restore CS0649
    [JsonInclude] OrderStatus orderStatus = null!;
    [JsonInclude] List<BoostersCountData> boostersOwned = null!;
    [JsonInclude] List<ItemQuantityTuple> itemsOwned = null!;
    [JsonInclude] int currentMatchThreeLevel;
    [JsonInclude] int starsCollected;
    [JsonInclude] int stackedStarBoxes;
    /// <summary>
    /// AddSupplies adds this to goldenCandiesCount to count the finished stages. With 2 golden
    /// candies and 1 stacked reward it looks up the stage after 3 completed ones, so a stage whose
    /// reward is still stacked is not filled twice.
    /// </summary>
    [JsonInclude] int stackedOrderRewards;
    [JsonInclude] int ordersCompleted;
    [JsonInclude] int stackedOrderBoxes;
    [JsonInclude] int coinsCount;
    /// <summary>
    /// AddSupplies sums in long and caps at int.MaxValue, so a large addition cannot wrap to a
    /// negative count.
    /// </summary>
    [JsonInclude] int suppliesCount;
    [JsonInclude] LivesSaveData lives = null!;
    [JsonInclude] bool forcedFtueCompleted;
    /// <summary>
    /// Compared with the configured stage count: with 5 stages, 4 completed still counts as
    /// running, while 5 makes IsFtueRunning set forcedFtueCompleted and force a save.
    /// </summary>
    [JsonInclude] int ftueStagesCompleted;
    [JsonInclude] int apFtueStagesCompleted;
    [JsonInclude] UserDataBooleans userDataBooleans = null!;
    [JsonInclude] UnforcedFtueSaveData ftueUnforced = null!;
    [JsonInclude] AdWatchData adWatchData = null!;
    [JsonInclude] string lastDailyCoinRewardTimeStamp = "";
    [JsonInclude] LastLoginDevice lastLoginDetails = null!;
    [JsonInclude] eUserSegment userSegment;
    [JsonInclude] long totalScore;
    [JsonInclude] int totalStars;
    [JsonInclude] string legacyBackendUserId = "";
    [JsonInclude] string playerCountry = "";
    [JsonInclude] IAPList iapCompleted = null!;
    [JsonInclude] string starterPackInitTimestamp = "";
    [JsonInclude] AdBoosterData adBoosterData = null!;
    [JsonInclude] DailyLoginSaveData dailyBonusData = null!;
    [JsonInclude] UserDataPairs userDataPairs = null!;
    [JsonInclude] int goldenCandiesCount;
    [JsonInclude] int rewardedVideoSeen;
    [JsonInclude] int interstitialSeen;
    /// <summary>
    /// NaN or an infinity here is written as a named literal under UserDataJson.Options; the
    /// serializer's default would throw and lose the whole save.
    /// </summary>
    [JsonInclude] float avgDailyPlayTime;
    [JsonInclude] float avgSessionLength;
    [JsonInclude] ReferralData referralSystem = null!;
    [JsonInclude] PromoData promoData = null!;
    [JsonInclude] FreeAdRewards freeAdRewards = null!;
    [JsonInclude] QuestsFeature questsFeature = null!;
    [JsonInclude] string backendAccountId = "";
    [JsonInclude] double totalAdRevenue;
    [JsonInclude] int powerRushCurrentTier;
    /// <summary>
    /// An empty list means the migrations are still due, which is how a stored record without this
    /// part reads. A new record lists the rebalance as completed.
    /// </summary>
    [JsonInclude] ClientMigrationsData clientMigrationData = null!;

    // Run-time only: the restaurant and stage last applied by CalculateWorldId.
    CandyWorldData? currentWorld;
    /// <summary>
    /// Pairs with a null currentWorld, the same (null, -1) that FindStage gives without
    /// restaurants; CandyWorldAnalyticsId then returns empty text.
    /// </summary>
    int currentFactoryIdx = -1;

    /// <summary>The configuration values the operations read.</summary>
    public static IUserDataConfiguration Configuration { get => configurationSlot.Value; set => configurationSlot.Value = value; }
    static readonly ContextLocal<IUserDataConfiguration> configurationSlot = new(() => new BuiltInUserDataConfiguration());

    /// <summary>The running services the operations consult.</summary>
    public static IUserDataServices Services { get => servicesSlot.Value; set => servicesSlot.Value = value; }
    static readonly ContextLocal<IUserDataServices> servicesSlot = new(() => new OfflineUserDataServices());

    /// <summary>A new player's record.</summary>
    public UserData(string displayName)
    {
        factoryName = displayName;
        boostersOwned = NewPlayerBoosters();
        currentMatchThreeLevel = 1;
        coinsCount = NewPlayerCoins;
        // Set before FillMissingParts, whose own fallback would record an empty device id.
        lastLoginDetails = LastLoginDevice.ThisDevice(LocalDataManager.Instance?.CurrentDeviceId ?? "");
        avgDailyPlayTime = 1200;
        avgSessionLength = 900;
        clientMigrationData = new ClientMigrationsData
        {
            MigrationStatusList = { new ClientMigrationStatus { MigrationType = eClientMigrationType.WORLD_SUPPLIES_REBALANCE, Completed = true } },
        };
        // Its null checks keep the boosters, device and migration entry set above and supply the
        // remaining parts, such as the lives and a daily streak starting at day 1.
        FillMissingParts();
    }

    /// <summary>An empty record for the reader; <see cref="FillMissingParts"/> completes it.</summary>
    [JsonConstructor]
    UserData() { }

    /// <summary>
    /// Builds a new list with new entries on each call, so one record's booster counts are not
    /// shared with another's.
    /// </summary>
    static List<BoostersCountData> NewPlayerBoosters() =>
    [
        new(BoostType.Stripes_Explosive, 2), new(BoostType.Stripes, 2), new(BoostType.Rainbow, 2),
        new(BoostType.Shovel, 3), new(BoostType.Hand, 3), new(BoostType.ClearColTB, 3), new(BoostType.ClearRowLR, 3),
    ];

#pragma warning disable CS0067 // The restaurant manager subscribes; the record itself never raises these two.
    public event Action? LevelUpCallback;
    public event Action? OrderInventoryPanelUpdateCallback;
#pragma warning restore CS0067
    /// <summary>
    /// Subscribers belong to this instance and are not serialised, so a record parsed from text
    /// starts with none and listeners must subscribe again when the live record is replaced.
    /// </summary>
    public event Action? MainUIUpdateCallback;
    public event Action? XPUpdateUICallback;
    public event Action? InventoryItemUpdateCallback;
    public event Action? OnLevelCompletion;
    /// <summary>A booster count changed: the type, and true for an addition, false for a removal.</summary>
    public event Action<BoostType, bool>? BoosterCountUpdate;

    public string FactoryName => factoryName;
    public int GameXp => gameXp;
    public int FactoryXp => factoryXp;
    public OrderStatus OrderStatus => orderStatus;
    /// <summary>
    /// Hands out the live list, as the sub-record properties do: a change made through it alters
    /// the record at once but reaches the file only with the next SaveData.
    /// </summary>
    public List<BoostersCountData> BoostersOwned => boostersOwned;
    public List<ItemQuantityTuple> ItemsOwned => itemsOwned;
    /// <summary>
    /// The setter only assigns; the caller has to save.
    /// </summary>
    public int CurrentMatchThreeLevel { get => currentMatchThreeLevel; set => currentMatchThreeLevel = value; }
    public int StarsCollected => starsCollected;
    public int StackedStarBoxes => stackedStarBoxes;
    public int StackedOrderRewards => stackedOrderRewards;
    public int OrdersCompleted => ordersCompleted;
    public int StackedOrderBoxes => stackedOrderBoxes;
    public int CoinsCount => coinsCount;
    public int SuppliesCount => suppliesCount;
    public LivesSaveData Lives => lives;
    public bool ForcedFtueCompleted => forcedFtueCompleted;
    public int FtueStagesCompleted => ftueStagesCompleted;
    public int APFtueStagesCompleted => apFtueStagesCompleted;
    public UserDataBooleans UserDataBooleans => userDataBooleans;
    public UnforcedFtueSaveData FtueUnforced => ftueUnforced;
    public AdWatchData AdWatchData => adWatchData;
    public string LastDailyCoinRewardTimeStamp => lastDailyCoinRewardTimeStamp;
    public LastLoginDevice LastLoginDetails { get => lastLoginDetails; set => lastLoginDetails = value; }
    public eUserSegment UserSegment => userSegment;
    public long TotalScore => totalScore;
    public int TotalStars => totalStars;
    public string LegacyBackendUserId => legacyBackendUserId;
    public string PlayerCountry => playerCountry;
    public IAPList IAPCompleted => iapCompleted;
    public string StarterPackInitTimestamp => starterPackInitTimestamp;
    public AdBoosterData AdBoosterData => adBoosterData;
    public DailyLoginSaveData DailyBonusData => dailyBonusData;
    public UserDataPairs UserDataPairs => userDataPairs;
    public int GoldenCandiesCount => goldenCandiesCount;
    public int RewardedVideoSeen => rewardedVideoSeen;
    public int InterstitialSeen => interstitialSeen;
    public float AvgDailyPlayTime => avgDailyPlayTime;
    public float AvgSessionLength => avgSessionLength;
    public ReferralData ReferralSystem => referralSystem;
    public PromoData PromoData => promoData;
    public FreeAdRewards FreeAdRewards => freeAdRewards;
    public QuestsFeature QuestsFeature => questsFeature;
    public string BackendAccountId => backendAccountId;
    public double TotalAdRevenue => totalAdRevenue;
    public int PowerRushCurrentTier => powerRushCurrentTier;
    public ClientMigrationsData ClientMigrationsData => clientMigrationData;
    /// <summary>The restaurant last applied by <see cref="CalculateWorldId"/>, or null.</summary>
    public CandyWorldData? CurrentWorldId => currentWorld;
    /// <summary>
    /// Changes only when CalculateWorldId is asked to apply its answer. AddSupplies passes false,
    /// so this can lag behind the stage that the current counts would give.
    /// </summary>
    public int CurrentFactoryIdx => currentFactoryIdx;

    /// <summary>
    /// Does nothing without subscribers. AddSupplies calls it last, so a refused addition raises no
    /// update.
    /// </summary>
    void RaiseMainUIUpdate() => MainUIUpdateCallback?.Invoke();
}
