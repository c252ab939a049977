using System.Globalization;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// The item templates of the daily bonus's opened days: the coins, else infinite lives, else the
/// first booster. Coin and booster tiles go into the holder's first child, infinite lives into the holder.
/// </summary>
public static class DailyRewardItems
{
    public const string Coins = "Coins", InfiniteLives = "InfiniteLives", Booster = "Booster";
    /// <summary>Written before a booster's count.</summary>
    public const string BoosterCountPrefix = "x";
    /// <summary>Formats the infinite lives' duration.</summary>
    const string LivesFormat = "{0}";

    public static readonly RewardItemView.Layout Tile = new(new Vector2(180, 184), 110, 10, 52, 6);

    /// <summary>Creates the day's item; a reward with none of the three kinds leaves the holder empty.</summary>
    public static RectTransform? Create(RectTransform holder, GenericRewardData reward)
    {
        var slot = holder.childCount > 0 ? (RectTransform)holder.GetChild(0) : holder;
        if (reward.CoinReward > 0)
            return Place(RewardItemView.Build(slot, Coins, GameNumber.Format(reward.CoinReward), ArtKit.Ui("coin"), Tile));
        if (reward.InfiniteLivesDuration > 0)
            return Place(RewardItemView.Build(holder, InfiniteLives, string.Format(CultureInfo.InvariantCulture, LivesFormat, Utility.FormatTimeToRound(reward.InfiniteLivesDuration)), ArtKit.Ui("life"), Tile));
        if (reward.Boosters is [var booster, ..])
        {
            var icon = ArtKit.HasIcon(booster.BoosterType) ? ArtKit.Icon(booster.BoosterType) : null;
            return Place(RewardItemView.Build(slot, Booster, BoosterCountPrefix + booster.Count.ToString(CultureInfo.InvariantCulture), icon, Tile));
        }
        return null;
    }

    static RectTransform Place(RectTransform tile)
    {
        MainUiParts.AtCentre(tile, Tile.Size, Vector2.Zero);
        return tile;
    }
}
