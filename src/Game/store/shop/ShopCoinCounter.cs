/*
 * Keeps a text in step with the player's coin balance: Start subscribes Show to the user record's
 * update callback and draws once, OnDestroy unsubscribes. Build also stores the icon that
 * ShopFlights passes to the coin flight.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>The shop page's coin balance, where the coins of its packs and ad rewards land.</summary>
public class ShopCoinCounter : Component
{
    public Text? value;
    public RectTransform? icon;
    /// <summary>
    /// Held so that OnDestroy unsubscribes from the same record Start subscribed to, whichever one
    /// the manager has by then.
    /// </summary>
    UserData? record;

    protected override void Start()
    {
        record = LocalDataManager.Instance?.UserData;
        if (record != null) record.MainUIUpdateCallback += Show;
        Show();
    }

    protected override void OnDestroy()
    {
        if (record != null) record.MainUIUpdateCallback -= Show;
    }

    public void Show()
    {
        if (value != null) value.text = GameNumber.Format(LocalDataManager.Instance?.UserData?.CoinsCount ?? 0);
    }

    public static ShopCoinCounter Build(Transform page)
    {
        var text = MainUiParts.Counter(page, "coin", "Coins", new Vector2(360, 96), new Vector2(250, -44));
        var counter = text.transform.parent!.gameObject.AddComponent<ShopCoinCounter>();
        counter.value = text;
        counter.icon = (RectTransform)text.transform.parent!.Find("Icon")!;
        return counter;
    }
}
