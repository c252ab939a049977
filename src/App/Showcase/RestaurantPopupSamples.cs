using System.Collections;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Meta;

namespace Bistro.App;

/// <summary>Opens the restaurant's card for a player in the second stage of the second restaurant, part way to its order.</summary>
public static class RestaurantPopupSamples
{
    public const int CompletedStages = 4, SuppliesIntoStage = 12;

    public static bool Handles(eGamePopups popup) => popup == eGamePopups.CANDY_FACTORY_POPUP;

    public static IEnumerator Open(PopupManager manager)
    {
        var data = ShowcasePlayer.Data;
        yield return ShowcasePlayer.Load(data);
        var record = data.UserData;
        record.SaveGoldenCandies(CompletedStages, false);
        var (world, stage) = record.CalculateWorldId(0, true);
        var (stageStart, _) = RestaurantStages.OrderSpan(LoadedGameConfigurations.Instance!.CandyWorldConfig?.CandyWorldList ?? [], world, stage);
        record.AddSupplies(stageStart + SuppliesIntoStage - record.SuppliesCount, true);
        manager.OpenPopup(eGamePopups.CANDY_FACTORY_POPUP);
    }
}
