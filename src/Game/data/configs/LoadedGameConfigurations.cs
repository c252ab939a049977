using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>
/// Holds the parsed configurations for the whole run. One instance, kept across scene loads;
/// created by the local data manager, parsed when the remote-configuration step is over,
/// destroyed by the reset sweep.
/// </summary>
public class LoadedGameConfigurations : Component, IRefreshData
{
    static ref LoadedGameConfigurations? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<LoadedGameConfigurations?> instanceSlot = new();

    LocalDataManager? localDataManager;
    MiscellaneousData? miscellaneousConfigs;
    RewardsData? rewardConfig;
    BoostersList? boosterConfig;
    StoreIAPData? storeIAPConfig;
    List<EventsSubscriptionData>? eventsConfig;
    FTUEScriptData? ftueConfig;
    CandyWorldsListData? candyWorldConfig;
    QuestConfigData? questConfig;
    HelpConfigData? helpConfig;
    OffersConfiguration? offersConfig;
    PowerRushConfig? powerRushConfig;
    bool configsLoaded;

    /// <summary>Raised at the end of every <see cref="LoadConfigs"/>, once all its records are set.</summary>
    public static event Action? LoadedConfigs { add => loadedConfigsSlot.Ref += value; remove => loadedConfigsSlot.Ref -= value; }
    static readonly ContextLocal<Action?> loadedConfigsSlot = new();

    /// <summary>The single live instance, or null.</summary>
    public static LoadedGameConfigurations? Instance => instance == null ? null : instance;

    public LocalDataManager? LocalDataManager => localDataManager;
    public MiscellaneousData? MiscellaneousConfigs => miscellaneousConfigs;
    public RewardsData? RewardConfig => rewardConfig;
    public BoostersList? BoosterConfig => boosterConfig;
    public StoreIAPData? StoreIAPConfig => storeIAPConfig;
    /// <summary>The event subscriptions of the events configuration.</summary>
    public List<EventsSubscriptionData>? EventsConfig => eventsConfig;
    public FTUEScriptData? FtueConfig => ftueConfig;
    public CandyWorldsListData? CandyWorldConfig => candyWorldConfig;
    public QuestConfigData? QuestConfig => questConfig;
    public HelpConfigData? HelpConfig => helpConfig;
    public OffersConfiguration? OffersConfig => offersConfig;
    public PowerRushConfig? PowerRushConfig => powerRushConfig;
    /// <summary>True once <see cref="LoadConfigs"/> has finished.</summary>
    public bool ConfigsLoaded => configsLoaded;

    protected override void Awake() => SingleInstance.FirstWins(ref instance, this, keepAcrossLoads: true);

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        if (UserData.Configuration is LoadedGameConfigurationsUserDataConfiguration parsed && ReferenceEquals(parsed.Source, this))
            UserData.Configuration = new BuiltInUserDataConfiguration();
    }

    public void OnRefreshData()
    {
        if (ReferenceEquals(instance, this)) instance = null;
        Destroy(gameObject);
    }

    public void SetLocalDataManager(LocalDataManager manager) => localDataManager = manager;

    /// <summary>
    /// Starts the analytics hub (the object "EventManager"). The hub's layer sets it when the game's code loads, since
    /// the configurations come before the services that read them.
    /// </summary>
    internal static Action? StartAnalyticsHub { get; set; }

    /// <summary>
    /// Parses the store catalogue and the event subscriptions, which the purchase service and the
    /// analytics hub need first, then creates the object "EventManager" with the hub.
    /// </summary>
    public void LoadBasicConfigs()
    {
        storeIAPConfig = Load<StoreIAPData>(eGameConfigurations.STORE_IAP_CONFIG);
        eventsConfig = Load<EventsNotificationSystems>(eGameConfigurations.EVENT_SUBSCRIPTION_CONFIG)?.EventSubscriptionData;
        StartAnalyticsHub?.Invoke();
    }

    /// <summary>
    /// Parses the configurations of the rest of the game (the restaurant list and the help always
    /// from the built-in texts), points the player record's operations at them, then raises
    /// <see cref="LoadedConfigs"/>.
    /// </summary>
    public void LoadConfigs()
    {
        ftueConfig = Load<FTUEScriptData>(eGameConfigurations.FTUE_SCRIPT_CONFIG);
        miscellaneousConfigs = Load<MiscellaneousData>(eGameConfigurations.MISCELLANEOUS_CONFIG);
        rewardConfig = Load<RewardsData>(eGameConfigurations.REWARDS_BOX_CONFIG);
        boosterConfig = Load<BoostersList>(eGameConfigurations.BOOSTERS_CONFIG);
        candyWorldConfig = Load<CandyWorldsListData>(eGameConfigurations.CANDY_WORLD_CONFIG, forceBuiltIn: true);
        questConfig = Load<QuestConfigData>(eGameConfigurations.QUEST_CONFIG);
        helpConfig = Load<HelpConfigData>(eGameConfigurations.HELP_CONFIG, forceBuiltIn: true);
        offersConfig = Load<OffersConfiguration>(eGameConfigurations.OFFERS_CONFIG);
        powerRushConfig = Load<PowerRushConfig>(eGameConfigurations.POWER_RUSH_EVENT_CONFIG);
        UserData.Configuration = new LoadedGameConfigurationsUserDataConfiguration(this);
        configsLoaded = true;
        loadedConfigsSlot.Value?.Invoke();
    }

    T? Load<T>(eGameConfigurations config, bool forceBuiltIn = false) where T : class
    {
        var manager = localDataManager;
        if (manager == null)
        {
            Log.Error("LoadedGameConfigurations ---- no local data manager supplies " + config + ".");
            return null;
        }
        var downloaded = forceBuiltIn ? null : manager.DownloadedConfigText(config);
        return ConfigText.Parse<T>(config.ToString(), downloaded, manager.ConfigStringDataFromDefault(config));
    }
}
