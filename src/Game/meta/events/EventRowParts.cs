using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>What the chest's and the tournament's rows share: the medals of the first three places and the reward slot.</summary>
public static class EventRowParts
{
    /// <summary>Written before a booster's count.</summary>
    public const string BoosterCountPrefix = "x";

    /// <summary>Rank 1 shows the gold medal, 2 the silver, 3 the bronze; no medal is hidden here (the templates start hidden).</summary>
    public static void ShowMedal(int rank, GameObject? gold, GameObject? silver, GameObject? bronze)
    {
        var medal = rank switch { 1 => gold, 2 => silver, 3 => bronze, _ => null };
        medal?.SetActive(true);
    }

    /// <summary>
    /// Shows a place's reward in <paramref name="slot"/>: the coins, else the first booster's picture and "x" with its
    /// count; without a reward, or a reward with neither, the slot is hidden.
    /// </summary>
    public static void FillReward(GameObject? slot, Text? amount, Image? picture, GenericRewardData? reward)
    {
        if (slot == null) return;
        bool shown = reward != null && (reward.CoinReward > 0 || reward.Boosters is { Count: > 0 });
        slot.SetActive(shown);
        if (!shown) return;
        if (reward!.CoinReward > 0)
        {
            if (amount != null) amount.text = GameNumber.Format(reward.CoinReward);
            if (picture != null) picture.sprite = ArtKit.Ui("coin");
            return;
        }
        var booster = reward.Boosters![0];
        if (picture != null && ArtKit.HasIcon(booster.BoosterType)) picture.sprite = ArtKit.Icon(booster.BoosterType);
        if (amount != null) amount.text = BoosterCountPrefix + booster.Count.ToString(CultureInfo.InvariantCulture);
    }
}
