using System.Collections;
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Timing;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Store;

/// <summary>
/// The shop's pack lists: the catalogue's coin packs and combo packs and the current offer as a pack
/// at the head of the combo list. Collapsed, it shows only the packs marked for the collapsed store
/// and at most <see cref="maxComboInCollapsed"/> combo entries, until the more-offers button expands it.
/// </summary>
public partial class ShopMainPanel : Component
{
    public const string PLACEMENT_IN_GAME_SHOP = "IN_GAME_SHOP";
    public const string PLACEMENT_HOMNE_SHOP = "HOME_SHOP";

    public RectTransform? coinPacksPanel, comboPacksPanel;
    public GameObject? moreOffersBttn;
    public VerticalLayoutGroup? scrollItemsLayoutGroup;
    public GameObject? adsMsgObj;
    public ComboPackItem? offerPack;
    public OffersConfigurationData? offerInPurchase;
    public int maxComboInCollapsed = 1;
    /// <summary>Build one entry under the given list; set by the page's builder.</summary>
    public Func<Transform, CoinPackItem>? coinPackTemplate;
    public Func<Transform, ComboPackItem>? comboPackTemplate, offerPackTemplate;

    bool built;

    public bool Collapsed => moreOffersBttn != null && moreOffersBttn.activeSelf;

    static UserData? Record => LocalDataManager.Instance?.UserData;

    static StoreIAPData? Catalogue => LoadedGameConfigurations.Instance?.StoreIAPConfig;

    protected override void Start() => BuildLists();

    /// <summary>Fills the lists from the catalogue, once.</summary>
    public void BuildLists()
    {
        if (built || coinPacksPanel == null || comboPacksPanel == null) return;
        built = true;
        maxComboInCollapsed = Catalogue?.MaxComboInCollapsed ?? maxComboInCollapsed;
        CheckAdsMsgPanel();
        foreach (var item in Catalogue?.IAPItemsList ?? new())
        {
            if (item.PackType == eStoreIAPItemType.COIN_PACK && coinPackTemplate != null)
                AddEntry(coinPackTemplate(coinPacksPanel), entry => entry.InitData(item, this), item.ShowInCollapsedStore);
            else if (item.PackType == eStoreIAPItemType.COMBO_PACK && comboPackTemplate != null)
                AddEntry(comboPackTemplate(comboPacksPanel), entry => entry.InitData(item, this), item.ShowInCollapsedStore);
        }
        CheckOffersPack(false);
    }

    static void AddEntry<T>(T entry, Action<T> fill, bool shown) where T : Component
    {
        fill(entry);
        entry.gameObject.SetActive(shown);
    }

    /// <summary>"IN_GAME_SHOP" while a level runs, otherwise "HOME_SHOP".</summary>
    public static string GetShopPlacementId() => PopupManager.LevelRunning() ? PLACEMENT_IN_GAME_SHOP : PLACEMENT_HOMNE_SHOP;

    /// <summary>Hides the notice for players who have never paid once they have.</summary>
    public void CheckAdsMsgPanel()
    {
        if (adsMsgObj == null || !adsMsgObj.activeSelf || Record?.GetSpenderBracket() is null or "non_spender") return;
        adsMsgObj.SetActive(false);
        Realign();
    }

    /// <summary>The offer pack follows the showable offer: made, refilled with another offer, or removed; then the collapsed limit.</summary>
    public void CheckOffersPack(bool onShopSelectedEvent)
    {
        if (comboPacksPanel == null) return;
        var offers = OffersManager.Instance;
        var offer = offers.CanShowUniversalOffer() ? offers.CurrentUniversalOfferData
            : offers.CanShowPlayerOffer() ? offers.CurrentPlayerOfferData : null;
        if (offer != null) ShowOffer(offer, onShopSelectedEvent);
        else if (offerPack != null) DeleteOfferPack();
        if (Collapsed) KeepCollapsedLimit();
    }

    void ShowOffer(OffersConfigurationData offer, bool onShopSelectedEvent)
    {
        bool reused = offerPack != null;
        if (offerPack == null && offerPackTemplate != null) offerPack = offerPackTemplate(comboPacksPanel!);
        if (offerPack == null) return;
        if (offerPack.OfferData?.Id != offer.Id)
        {
            if (reused) offerPack.ClearOldItems();
            offerPack.transform.SetSiblingIndex(Math.Min(1, comboPacksPanel!.childCount - 1));
            offerPack.InitSpecialPackData(offer, this);
            offerPack.gameObject.SetActive(true);
            Realign();
        }
        if (PopupManager.LevelRunning() || onShopSelectedEvent) OfferSurfacing.LogSurfaced(offer, GetShopPlacementId());
    }

    /// <summary>Hides the shown combo entries after the first <see cref="maxComboInCollapsed"/>, the list's head excluded.</summary>
    void KeepCollapsedLimit()
    {
        var shown = new List<GameObject>();
        for (int i = 1; i < comboPacksPanel!.childCount; i++)
            if (comboPacksPanel.GetChild(i).gameObject is { activeSelf: true } child) shown.Add(child);
        if (shown.Count <= maxComboInCollapsed) return;
        foreach (var entry in shown.Skip(Math.Max(0, maxComboInCollapsed))) entry.SetActive(false);
        Realign();
    }

    /// <summary>The more-offers button: every pack shown, for the rest of the page's life.</summary>
    public void OnMoreOffers()
    {
        UiSounds.Play(UiSounds.Click);
        moreOffersBttn?.SetActive(false);
        foreach (var list in new[] { coinPacksPanel, comboPacksPanel })
        {
            if (list == null) continue;
            for (int i = 0; i < list.childCount; i++) list.GetChild(i).gameObject.SetActive(true);
        }
        Realign();
    }

    public void DeleteOfferPack()
    {
        if (offerPack != null) Destroy(offerPack.gameObject);
        offerPack = null;
        Realign();
    }

    /// <summary>The entries of a list that are shown, in order.</summary>
    public IEnumerable<T> ShownEntries<T>() where T : Component
    {
        var list = typeof(T) == typeof(CoinPackItem) ? coinPacksPanel : comboPacksPanel;
        if (list == null) yield break;
        for (int i = 0; i < list.childCount; i++)
            if (list.GetChild(i).gameObject is { activeSelf: true } child && child.GetComponent<T>() is { } entry && !entry.IsDestroyed) yield return entry;
    }

    /// <summary>Lays the scroll view's items out anew: the layout off at the end of this frame, on at the end of the next.</summary>
    public void Realign()
    {
        if (scrollItemsLayoutGroup != null && gameObject.activeInHierarchy) StartCoroutine(RealignRoutine());
    }

    IEnumerator RealignRoutine()
    {
        yield return new WaitForEndOfFrame();
        if (scrollItemsLayoutGroup == null) yield break;
        scrollItemsLayoutGroup.enabled = false;
        yield return new WaitForEndOfFrame();
        if (scrollItemsLayoutGroup != null) scrollItemsLayoutGroup.enabled = true;
    }
}
