using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Presentation;
using Bistro.Engine.Rendering;
using Bistro.Engine.Timing;
using Bistro.Game.Base;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The common course of the reward popups that hand out a <see cref="GenericRewardData"/>: the reward
/// is granted the moment the popup opens, its items appear in the slots one after another, and on the
/// player's word they fly to their places on the home screen (coins to the top bar, boosters and golden
/// candies to the item collection point, supplies to the order box, infinite lives to the lives panel).
/// The popup reports itself open at once and is released when closed.
/// </summary>
public abstract class RewardItemsPopup : BasePopup
{
    public const string Coins = "Coins", Boosters = "Boosters", Supplies = "Supplies", GoldenCandies = "GoldenCandies", InfiniteLives = "InfiniteLives";

    public float waitTime = 0.1f;
    public float waitTimeBetweenItems = 0.1f;
    /// <summary>Moves a revealed item from <see cref="spawnPoint"/> to its slot; 0 shows it in its slot at once.</summary>
    public float timeToReachPanel;
    /// <summary>The slot positions: child i holds item i.</summary>
    public RectTransform? objlayoutRef;
    public RectTransform? rewardParent;
    public RectTransform? spawnPoint;

    protected GenericRewardData rewardData = new();
    protected readonly List<(string key, int value)> rewardValue = new();
    protected int rewardCollectionDone;
    bool collectionStarted;

    public IReadOnlyList<(string key, int value)> RewardValue => rewardValue;
    public int RewardCollectionDone => rewardCollectionDone;
    public GenericRewardData RewardData => rewardData;

    protected static UserData? Record => LocalDataManager.Instance?.UserData;

    /// <summary>Adds the reward to the player record in display order, listing each item; golden candies only when <paramref name="withGoldenCandies"/>.</summary>
    protected void Grant(bool withGoldenCandies)
    {
        rewardValue.Clear();
        var record = Record;
        if (rewardData.CoinReward > 0)
        {
            rewardValue.Add((Coins, rewardData.CoinReward));
            record?.AddCoins(rewardData.CoinReward, true);
            OnCoinsGranted();
        }
        for (int i = 0; i < (rewardData.Boosters?.Count ?? 0); i++)
        {
            var booster = rewardData.Boosters![i];
            rewardValue.Add((Boosters, i));
            record?.AddBooster(booster.BoosterType, booster.Count);
        }
        if (rewardData.SuppliesReward > 0)
        {
            rewardValue.Add((Supplies, rewardData.SuppliesReward));
            record?.AddSupplies(rewardData.SuppliesReward, true);
        }
        if (withGoldenCandies && rewardData.GoldenCandiesReward > 0)
        {
            rewardValue.Add((GoldenCandies, rewardData.GoldenCandiesReward));
            record?.SaveGoldenCandies(record.GoldenCandiesCount + rewardData.GoldenCandiesReward, true);
        }
        if (rewardData.InfiniteLivesDuration > 0)
        {
            rewardValue.Add((InfiniteLives, rewardData.InfiniteLivesDuration));
            record?.AddInfinteLives(rewardData.InfiniteLivesDuration);
        }
    }

    /// <summary>Runs right after the coins are granted, before the other kinds.</summary>
    protected virtual void OnCoinsGranted() { }

    /// <summary>Shows the first slots, then creates each item in its slot, <see cref="waitTime"/> apart.</summary>
    protected IEnumerator InitRewardOpening()
    {
        if (objlayoutRef != null)
            for (int i = 0; i < objlayoutRef.childCount; i++) objlayoutRef.GetChild(i).gameObject.SetActive(i < rewardValue.Count);
        yield return new WaitForEndOfFrame();
        for (int i = 0; i < rewardValue.Count; i++)
        {
            var (key, value) = rewardValue[i];
            var item = RewardItemView.Build(rewardParent ?? (RectTransform)transform, key, ItemText(key, value), ItemIcon(key, value));
            var slot = objlayoutRef != null && i < objlayoutRef.childCount ? objlayoutRef.GetChild(i) : null;
            if (slot != null) PlaceInSlot(item, slot);
            yield return new WaitForSeconds(waitTime);
        }
    }

    void PlaceInSlot(RectTransform item, Transform slot)
    {
        if (timeToReachPanel <= 0 || spawnPoint == null)
        {
            item.position = slot.position;
            return;
        }
        item.position = spawnPoint.position;
        item.TweenMove(slot.position, timeToReachPanel).SetEase(Ease.OutQuad);
    }

    /// <summary>Starts the flights; later calls do nothing, so the reward flies once.</summary>
    public void StartCollection()
    {
        if (collectionStarted) return;
        collectionStarted = true;
        StartCoroutine(CollectionRoutine());
    }

    IEnumerator CollectionRoutine()
    {
        if (darkLayer != null)
        {
            var layer = darkLayer;
            Tween.To(() => layer.alpha, a => layer.alpha = a, 0f, 0.1f).SetTarget(layer);
            while (layer != null && layer.alpha > 0) yield return null;
        }
        for (int i = 0; i < rewardValue.Count; i++)
        {
            var item = rewardParent != null && i < rewardParent.childCount ? rewardParent.GetChild(i) : null;
            Fly(rewardValue[i].key, item);
            yield return new WaitForSeconds(waitTimeBetweenItems);
        }
        while (rewardCollectionDone < rewardValue.Count) yield return null;
        OnAllCollected();
    }

    /// <summary>Every item has landed.</summary>
    protected abstract void OnAllCollected();

    void Fly(string key, Transform? item)
    {
        var hud = TopHudManager.Instance;
        var layer = PopupManager.Instance?.transform;
        if (item == null || hud == null)
        {
            Landed(key);
            return;
        }
        if (key == Coins)
        {
            StartCoroutine(hud.CoinsAnimation(item, false, () => Landed(key), CoinsToFly, layer));
            return;
        }
        if (FlightTarget(key, hud) is not { } target)
        {
            Landed(key);
            return;
        }
        var icon = item.childCount > 0 ? item.GetChild(0).gameObject : item.gameObject;
        StartCoroutine(hud.GenericCollectItem(icon, () => Landed(key), layer ?? item.parent!, item.position, target.position with { Z = 0 }, ItemsToFly(key)));
    }

    /// <summary>The coins the coin flight counts up.</summary>
    protected virtual int CoinsToFly => rewardData.CoinReward;

    /// <summary>How many copies fly for one item (not coins).</summary>
    protected virtual int ItemsToFly(string key) => 1;

    static Transform? FlightTarget(string key, TopHudManager hud) => key switch
    {
        Boosters or GoldenCandies => HomeScene.HomePage?.ItemCollectionObj,
        Supplies => HomeScene.HomePage?.OrderSuppliesTarget,
        InfiniteLives => hud.livesIcon,
        _ => null,
    };

    void Landed(string key)
    {
        rewardCollectionDone++;
        OnLanded(key);
    }

    /// <summary>An item's flight has ended; landed infinite lives restart the lives timers.</summary>
    protected virtual void OnLanded(string key)
    {
        if (key == InfiniteLives) LivesManager.Instance?.AddInfinityLives();
    }

    protected virtual string ItemText(string key, int value) => key switch
    {
        Boosters => "x" + rewardData.Boosters![value].Count.ToString(System.Globalization.CultureInfo.InvariantCulture),
        InfiniteLives => Utility.FormatTimeToRound(value),
        _ => GameNumber.Format(value),
    };

    static Sprite? BoosterIcon(BoostType type) => ArtKit.HasIcon(type) ? ArtKit.Icon(type) : null;

    Sprite? ItemIcon(string key, int value) => key switch
    {
        Coins => ArtKit.Ui("coin"),
        Boosters => BoosterIcon(rewardData.Boosters![value].BoosterType),
        Supplies => ArtKit.Ui("supply"),
        GoldenCandies => ArtKit.Ui("golden_candy"),
        InfiniteLives => ArtKit.Ui("life"),
        _ => null,
    };

    /// <summary>Opens at once, without the slide.</summary>
    protected void ReportOpen()
    {
        OnSettingParent();
        OpenPopupEventComplete();
    }

    /// <summary>Releases the popup, then runs <paramref name="cb"/>.</summary>
    public override void OnClose(Action? cb)
    {
        Destroy(gameObject);
        cb?.Invoke();
    }
}
