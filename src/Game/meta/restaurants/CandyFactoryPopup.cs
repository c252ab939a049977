using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// The restaurant's card: its name, its building at the current stage, which stage of how many that is, and the
/// supplies gathered towards the stage's order (or word that the order waits for delivery). Map opens the
/// restaurant map.
/// </summary>
public class CandyFactoryPopup : BasePopup
{
    public TextBrambleknot? titleText, stageText, hintText;
    public Image? background, building, suppliesFill;
    public Text? suppliesText;

    public const string StageTextId = "strRestaurantStage", SuppliesHintId = "strRestaurantSuppliesHint", OrderReadyId = "strFTUEOrderReady";

    static UserData? Record => LocalDataManager.Instance?.UserData;
    static List<CandyWorldData> Worlds => LoadedGameConfigurations.Instance?.CandyWorldConfig?.CandyWorldList ?? [];

    public override void InitData()
    {
        var record = Record;
        var (world, stage) = record == null ? (null, -1) : RestaurantStages.Current(record);
        // Without a player or a restaurant list there is no stage to tell; the card keeps its title and hint.
        stageText?.gameObject.SetActive(world != null && stage >= 0);
        if (record == null || world == null || stage < 0) return;
        if (titleText != null) RestaurantNames.Show(titleText, world);
        if (background != null) background.sprite = ArtKit.RestaurantBackground(world.CandyWorldId);
        if (building != null) building.sprite = ArtKit.RestaurantBuilding(world.CandyWorldId, stage + 1);
        stageText?.LoadFormattedString(stage + 1, world.StagesXpRequired.Count);

        var (lower, upper) = RestaurantStages.OrderSpan(Worlds, world, stage);
        int total = Math.Max(0, upper - lower), gathered = Math.Clamp(record.SuppliesCount - lower, 0, total);
        bool orderWaiting = record.StackedOrderRewards > 0;
        if (orderWaiting) gathered = total;
        if (suppliesText != null) suppliesText.text = $"{GameNumber.Format(gathered)}/{GameNumber.Format(total)}";
        Fill(total > 0 ? gathered / (float)total : 0);
        if (hintText != null) hintText.StringId = orderWaiting ? OrderReadyId : SuppliesHintId;
    }

    void Fill(float share)
    {
        if (suppliesFill == null) return;
        suppliesFill.gameObject.SetActive(share > 0);
        suppliesFill.rectTransform.anchorMax = suppliesFill.rectTransform.anchorMax with { X = share };
    }

    /// <summary>Closes the card and opens the restaurant map behind it.</summary>
    public void OnMapButton()
    {
        if (CloseInitiated) return;
        ClosePopup(true);
        HomeScreen.Instance?.OnMapClicked();
    }

    public void OnCloseButton() => ClosePopup(true);
}
