using System.Globalization;
using Bistro.Engine.Core;
using Bistro.Engine.Services;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Random = Bistro.Engine.Services.Random;

namespace Bistro.Game.Meta;

/// <summary>
/// Promotes the maker's other games: it picks a configured game the player has not installed, keeps promoting it for
/// the configured hours, keeps its banner in the data folder, and pays the install coins once when the promoted game
/// is found installed. It exists only after <see cref="CreateInstance"/>.
/// </summary>
public sealed class CrossPromoManager
{
    public const string RewardedEvent = "event_crosspromo_rewarded";

    static ref CrossPromoManager? instance => ref instanceSlot.Ref;
    static readonly ContextLocal<CrossPromoManager?> instanceSlot = new();
    static readonly ContextLocal<Action?> updateCrossPromoUISlot = new();

    readonly CrossPromoConfig? config;
    GamePromoConfig? gameToPromote;

    CrossPromoManager(CrossPromoConfig? config) => this.config = config;

    public static CrossPromoManager? Instance => instance;

    /// <summary>Its subscribers hear once when a banner download ends, then they are all dropped.</summary>
    public static event Action? UpdateCrossPromoUI { add => updateCrossPromoUISlot.Ref += value; remove => updateCrossPromoUISlot.Ref -= value; }

    /// <summary>Replaces any earlier manager with one on the miscellaneous configuration's promotion settings.</summary>
    public static CrossPromoManager CreateInstance() =>
        instance = new CrossPromoManager(LoadedGameConfigurations.Instance?.MiscellaneousConfigs?.CrossPromoData);

    /// <summary>Drops the manager; nothing is promoted until the next <see cref="CreateInstance"/>.</summary>
    public static void Reset()
    {
        instance = null;
        updateCrossPromoUISlot.Ref = null;
    }

    public GamePromoConfig? GameToPromote => gameToPromote;

    /// <summary>The promoted game once its banner is in the data folder, else none.</summary>
    public GamePromoConfig? GetCrossPromoGame() => gameToPromote != null && File.Exists(PromoBannerFile.PathOf(gameToPromote.UniqueId)) ? gameToPromote : null;

    public int RewardForInstall() => config?.CoinReward ?? 0;

    public static bool IsGameInstalled(GamePromoConfig game) => Util.IsAndroidAppInstalled(game.AndroidBundleId ?? "");

    static UserData? Record => LocalDataManager.Instance?.UserData;

    /// <summary>
    /// The promotion step: the running promotion is kept, paid for when its game is now installed, or ended when its
    /// game is gone or its time is up; a new game is chosen when none is promoted, and its banner fetched when missing.
    /// </summary>
    public void CheckPromoData()
    {
        if (config == null || Record is not { } record) return;
        var games = (config.GamesToPromote ?? []).Where(game => game is { UniqueId.Length: > 0 }).ToList();
        string? lastId = null;
        var promoted = record.PromoData.PromoId;
        if (!string.IsNullOrEmpty(promoted))
        {
            var game = games.FirstOrDefault(g => g.UniqueId == promoted);
            if (game == null) record.ResetPromoData();
            else if (IsGameInstalled(game))
            {
                RewardInstall(record, game);
                gameToPromote = null;
            }
            else if (DeviceClock.LocalNow >= StartOf(record.PromoData).AddHours(config.HoursForSwitchingGame))
            {
                lastId = game.UniqueId;
                record.ResetPromoData();
                gameToPromote = null;
            }
            else gameToPromote = game;
        }
        if (gameToPromote == null)
        {
            gameToPromote = FindGameNotInstalledAndRewarded(record, games, lastId);
            if (gameToPromote == null) return;
            record.StartGamePromo(gameToPromote.UniqueId);
        }
        FetchBanner(gameToPromote);
    }

    static DateTime StartOf(PromoData promo) => FileTimeText.ReadLocal(promo.PromoStartTimeStamp, DateTime.MinValue);

    /// <summary>Records the install, ends the promotion and pays the coins with their popup and event.</summary>
    void RewardInstall(UserData record, GamePromoConfig game)
    {
        int coins = config?.CoinReward ?? 0;
        record.GamePromoInstallRewarded(game.UniqueId);
        record.ResetPromoData();
        if (coins <= 0) return;
        record.AddCoins(coins, true);
        var popups = PopupManager.Instance;
        if (Util.GetSprFromPath(PromoBannerFile.PathOf(game.UniqueId) ?? "") is { } banner)
        {
            Action collect = () => PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_COINS_REWARD, [coins], false, true);
            popups?.OpenPopup(eGamePopups.ONE_ACTION_IMAGE_POPUP,
                ["strCongratulations", "strThanksInstallGame", "strCollect", banner, true, collect, collect, game.GameName ?? ""]);
        }
        else popups?.OpenPopup(eGamePopups.GENERIC_COINS_REWARD, [coins]);
        EventsManager.Instance?.LogEvent(RewardedEvent, new Parameter[] { new("gamename", game.GameName ?? ""), new("coins_earned", coins) });
    }

    /// <summary>
    /// A game neither installed nor paid for, at random, skipping <paramref name="lastId"/>; installed games met on the
    /// way are recorded without coins. With no other game, the last one again when it is still there and not installed.
    /// </summary>
    static GamePromoConfig? FindGameNotInstalledAndRewarded(UserData record, List<GamePromoConfig> games, string? lastId)
    {
        var candidates = new List<GamePromoConfig>();
        foreach (var game in games)
        {
            if (game.UniqueId == lastId) continue;
            if (IsGameInstalled(game)) record.GamePromoInstallRewarded(game.UniqueId);
            else if (!record.PromoData.GamesInstallRewarded.Contains(game.UniqueId)) candidates.Add(game);
        }
        if (candidates.Count > 0) return candidates[Random.Range(0, candidates.Count)];
        var last = lastId == null ? null : games.FirstOrDefault(g => g.UniqueId == lastId);
        return last != null && !IsGameInstalled(last) ? last : null;
    }

    /// <summary>Downloads the banner when it is not kept yet; the subscribers hear when the download ends, either way.</summary>
    static void FetchBanner(GamePromoConfig game)
    {
        var path = PromoBannerFile.PathOf(game.UniqueId);
        if (path == null || File.Exists(path)) return;
        FileDownloader.InitDownload(game.ImageURL ?? "", path, written =>
        {
            if (!written) Log.Warning("CrossPromoManager ---- the banner of " + game.UniqueId + " could not be fetched; it is tried again at the next check.");
            var subscribers = updateCrossPromoUISlot.Ref;
            updateCrossPromoUISlot.Ref = null;
            subscribers?.Invoke();
        });
    }
}
