using System.Globalization;

namespace Bistro.Game.Data;

public partial class UserData
{
    /// <summary>
    /// Adds supplies; a negative count that would take them below 0 is refused. When the addition
    /// fills the current restaurant stage, one order reward is stacked (at most one per call); when
    /// every stage is already complete, the addition is undone and refused.
    /// </summary>
    public bool AddSupplies(int count, bool dontUpdateMainUI = false)
    {
        long total = (long)suppliesCount + count;
        if (count < 0 && total < 0) return false;
        suppliesCount = (int)Math.Min(total, int.MaxValue);
        if (count != 0)
        {
            int done = goldenCandiesCount + stackedOrderRewards;
            var (world, stage) = CalculateWorldId(done, false);
            if (world == null || suppliesCount < StageThreshold(world, stage)) SaveData();
            else if (done >= TotalStages())
            {
                suppliesCount -= count;
                return false;
            }
            else AddOrderReward();
        }
        if (!dontUpdateMainUI) RaiseMainUIUpdate();
        return true;
    }

    /// <summary>
    /// The restaurant and stage index of the first stage not complete after <paramref name="candy"/>
    /// completed stages (the record's golden candies when not above 0); the last stage when all are
    /// complete, and (null, -1) without a restaurant list. Stored in the run-time members when asked.
    /// </summary>
    public (CandyWorldData? World, int StageIndex) CalculateWorldId(int candy, bool applytoUserData)
    {
        var answer = FindStage(candy > 0 ? candy : goldenCandiesCount);
        if (applytoUserData) (currentWorld, currentFactoryIdx) = answer;
        return answer;
    }

    /// <summary>"{CandyWorldId}_{stage index}" of the applied restaurant, or empty text.</summary>
    public string CandyWorldAnalyticsId()
    {
        if (currentWorld == null || currentWorld.CandyWorldId < 0 || currentFactoryIdx < 0) return "";
        return currentWorld.CandyWorldId.ToString(CultureInfo.InvariantCulture) + "_" +
               currentFactoryIdx.ToString(CultureInfo.InvariantCulture);
    }

    static (CandyWorldData? World, int StageIndex) FindStage(int completedStages)
    {
        var worlds = Configuration.CandyWorldConfig?.CandyWorldList;
        if (worlds == null || worlds.Count == 0) return (null, -1);
        int before = 0;
        foreach (var world in worlds)
        {
            int stages = world.StagesXpRequired.Count;
            for (int i = 0; i < stages; i++)
                if (completedStages < before + i + 1) return (world, i);
            before += stages;
        }
        return (worlds[^1], worlds[0].StagesXpRequired.Count - 1);
    }

    static int TotalStages()
    {
        var worlds = Configuration.CandyWorldConfig?.CandyWorldList;
        return worlds == null || worlds.Count == 0 ? 0 : worlds.Count * worlds[0].StagesXpRequired.Count;
    }

    /// <summary>The stage's threshold; a stage index past a shorter restaurant reads its last stage.</summary>
    static int StageThreshold(CandyWorldData world, int stage)
    {
        var thresholds = world.StagesXpRequired;
        if (thresholds.Count == 0) return int.MaxValue;
        return thresholds[Math.Clamp(stage, 0, thresholds.Count - 1)];
    }
}
