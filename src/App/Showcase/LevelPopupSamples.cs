using System.Collections;
using Bistro.Engine.Core;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Level;
using Bistro.Game.Services;
using Bistro.Game.Store;
using Bistro.Platform;

namespace Bistro.App;

/// <summary>
/// Sets up what the in-level popups read (the player record and the configurations, a sample
/// level and an ad service that always has an ad) and opens one of them with sample data.
/// BISTRO_SHOWCASE_FORM picks a variant: "retry" for the goals popup's retry form, "rush" for a
/// power rush tier at stake in the continue offer and the quit warning (and tier 2 held on the goals
/// popup), "change" for the power rush popup moving from tier 1 to tier 2.
/// </summary>
public static class LevelPopupSamples
{
    public const string FormVariable = "BISTRO_SHOWCASE_FORM";

    static readonly HashSet<eGamePopups> Popups = InLevelPopupTemplates.All.Select(t => t.popup).ToHashSet();

    public static bool Handles(eGamePopups popup) => Popups.Contains(popup);

    public static IEnumerator Open(PopupManager manager, eGamePopups popup)
    {
        var data = ShowcasePlayer.Data;
        yield return ShowcasePlayer.Load(data);
        if (AdsManager.Instance == null)
        {
            var ads = AdsManager.Create(AdsSdk.Mediation);
            AdsSdk.Mediation.Init(AdsManager.DefaultAppKey, "showcase", new Dictionary<string, string>(), ads);
        }
        var form = Environment.GetEnvironmentVariable(FormVariable) ?? "";
        var user = data.UserData;
        user.UpdateFtueStageProgress(LoadedGameConfigurations.Instance!.FtueConfig?.StagesData.Count ?? 0);
        var difficulty = popup.ToString().EndsWith("VERYHARD", StringComparison.Ordinal) ? LevelDifficulty.VERYHARD : popup.ToString().EndsWith("HARD", StringComparison.Ordinal) ? LevelDifficulty.HARD : LevelDifficulty.MEDIUM;
        user.CurrentMatchThreeLevel = difficulty switch { LevelDifficulty.VERYHARD => 40, LevelDifficulty.HARD => 10, _ => 12 };
        MetaIngameDataBridge.CurrentLevelDifficulty = difficulty;
        user.AddCoins(2500 - user.CoinsCount);
        foreach (var (boost, count) in new[] { (BoostType.Stripes, 2), (BoostType.Rainbow, 0), (BoostType.Stripes_Explosive, 1) })
            user.AddBooster(boost, count - UserData.BoosterQuantity(boost));
        MetaIngameDataBridge.PowerRushTierBeforeLevel = form == "rush" || popup == eGamePopups.POWERRUSH_WARNING ? 2 : 0;
        if (form == "rush") user.CurrentMatchThreeLevel = Math.Max(user.CurrentMatchThreeLevel, LoadedGameConfigurations.Instance.PowerRushConfig?.UnlockLevel ?? 0);
        if (form == "rush" || popup == eGamePopups.POWER_RUSH_EVENT) user.ChangeTier(2, -1);
        bool inLevel = popup is not (eGamePopups.LEVEL_GOALS or eGamePopups.LEVEL_GOALS_HARD or eGamePopups.LEVEL_GOALS_VERYHARD) || form == "retry";
        if (inLevel) StartLevel(difficulty);
        if (popup is eGamePopups.LEVEL_GOALS or eGamePopups.LEVEL_GOALS_HARD or eGamePopups.LEVEL_GOALS_VERYHARD && form != "retry")
            MetaIngameDataBridge.AddPreGameBooster(BoostType.Stripes_Explosive);
        manager.OpenPopup(popup, Sample(popup, form));
    }

    static void StartLevel(LevelDifficulty difficulty)
    {
        var level = new GameObject("Level").AddComponent<LevelManager>();
        LevelManager.THIS = level;
        level.LC.levelDifficulty = difficulty;
        level.LC.targets.AddRange(
        [
            new TargetData { type = TargetType.ITEM1, count = 20, left = 0 },
            new TargetData { type = TargetType.SOLID_BLOCK, count = 8, left = 3 },
            new TargetData { type = TargetType.ITEM4, count = 15, left = 6 },
        ]);
        level.stars = 2;
        level.nCurrLevelFails = 2;
        level.ShouldShowExtraMovesAds = true;
        LevelManager.bonusCount = 40;
        level.gameStatus = GameState.Playing;
    }

    static object?[]? Sample(eGamePopups popup, string form) => popup switch
    {
        eGamePopups.LEVEL_GOALS or eGamePopups.LEVEL_GOALS_HARD or eGamePopups.LEVEL_GOALS_VERYHARD when form == "retry" =>
            [true, new EventLevelOverEventArgs { LevelWon = "lost" }, 2],
        eGamePopups.BOOST_BUY_POPUP => [BoostType.Stripes, null, null],
        eGamePopups.POWER_RUSH_EVENT => [form == "change", "showcase"],
        eGamePopups.PREFAILED_INGAME or eGamePopups.PREFAILED_INGAME_HARD or eGamePopups.PREFAILED_INGAME_VERYHARD =>
            [new EventLevelOverEventArgs { LevelWon = "lost" }, null],
        _ => null,
    };

    /// <summary>Declines once when a power rush tier is at stake, so that the warning shows.</summary>
    public static void AfterOpen(PopupManager manager)
    {
        if (Environment.GetEnvironmentVariable(FormVariable) == "rush" && manager.TopPopup() is PreFailedNew offer) offer.ClosePopup(true);
    }
}
