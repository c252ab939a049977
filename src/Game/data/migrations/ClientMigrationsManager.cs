using System.Diagnostics.CodeAnalysis;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Kit;

namespace Bistro.Game.Data;

/// <summary>
/// Runs the one-time changes that a new app version makes to a stored player record. Each
/// migration decides by its own status in the record, so it runs at most once per record.
/// </summary>
public sealed class ClientMigrationsManager
{
    /// <summary>The first app version whose restaurant list the rebalance moves supplies onto.</summary>
    public const string RebalanceVersion = "2.0.1";
    /// <summary>Progress inside a stage of the older table shrinks by this factor.</summary>
    public const int SuppliesScale = 300;
    const string LastAppVersionKey = nameof(eLocalSaveKeys.LAST_APP_VERSION);

    static ref ClientMigrationsManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<ClientMigrationsManager?> instanceSlot = new();

    public static ClientMigrationsManager Instance => instance ??= new ClientMigrationsManager();

    /// <summary>Runs the migrations for the running app version, then records that version.</summary>
    public void InitClientMigrations(string oldVersion)
    {
        ApplyWorldConfigSuppliesRebalance(oldVersion, Application.version);
        Prefs.SetString(LastAppVersionKey, Application.version);
    }

    /// <summary>
    /// Moves the live record's supplies from the older restaurant table onto the current list:
    /// the same stage position, with the progress inside it divided by 300, plus one supply.
    /// </summary>
    public void ApplyWorldConfigSuppliesRebalance(string oldVersion, string newVersion)
    {
        var record = LocalDataManager.Instance?.UserData;
        if (record == null) return;
        const eClientMigrationType type = eClientMigrationType.WORLD_SUPPLIES_REBALANCE;
        var status = record.ClientMigrationsData.FindStatus((int)type) ?? new ClientMigrationStatus { MigrationType = type };
        if (status.Completed) return;
        if (Util.IsVersionLater(newVersion, RebalanceVersion) < 0) return;

        var older = LegacyCandyWorldTable.Load();
        var current = UserData.Configuration.CandyWorldConfig;
        if (!CoversTable(current, older))
        {
            Log.Warning("ApplyWorldConfigSuppliesRebalance ---- the restaurant list is shorter than the older table; the rebalance waits.");
            return;
        }
        int supplies = record.SuppliesCount;
        var (world, stage) = StageOf(supplies, older);
        int olderBase = CalculateBaseXp(stage, world, older);
        int currentBase = CalculateBaseXp(stage, world, current);
        status.Completed = true;
        record.SetSuppliesCount(currentBase + (supplies - olderBase) / SuppliesScale);
        record.AddSupplies(1, true);
        record.UpdateClientMigrationStatus(type, true);
    }

    /// <summary>The cumulative supplies at which the stage begins in the table.</summary>
    public static int CalculateBaseXp(int currFactoryStage, int currWorldDataIdx, CandyWorldsListData worldConfig)
    {
        var worlds = worldConfig.CandyWorldList;
        if (currFactoryStage > 0) return worlds[currWorldDataIdx].StagesXpRequired[currFactoryStage - 1];
        if (currWorldDataIdx > 0) return worlds[currWorldDataIdx - 1].StagesXpRequired[^1];
        return 0;
    }

    /// <summary>The first stage whose threshold reaches the supplies; the last stage when none does.</summary>
    static (int World, int Stage) StageOf(int supplies, CandyWorldsListData table)
    {
        var worlds = table.CandyWorldList;
        for (int w = 0; w < worlds.Count; w++)
            for (int t = 0; t < worlds[w].StagesXpRequired.Count; t++)
                if (worlds[w].StagesXpRequired[t] >= supplies) return (w, t);
        return (worlds.Count - 1, worlds[^1].StagesXpRequired.Count - 1);
    }

    /// <summary>Whether the list has a restaurant with as many stages for every restaurant of the table.</summary>
    static bool CoversTable([NotNullWhen(true)] CandyWorldsListData? list, CandyWorldsListData table)
    {
        var worlds = list?.CandyWorldList;
        if (worlds == null || worlds.Count < table.CandyWorldList.Count) return false;
        for (int w = 0; w < table.CandyWorldList.Count; w++)
            if (worlds[w] == null || worlds[w].StagesXpRequired == null ||
                worlds[w].StagesXpRequired.Count < table.CandyWorldList[w].StagesXpRequired.Count) return false;
        return true;
    }
}
