using Bistro.Engine.Core;
using Bistro.Game.Data;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Game.Social;
using Bistro.Game.Store;

namespace Bistro.Game.Meta;

/// <summary>
/// The home page's timed icons: the team chest and the star tournament, hidden until their features
/// show them, and the player and universal sale icons, shown with their countdowns while an offer runs.
/// </summary>
public partial class HomeScreen
{
    public GameObject? clanChestEventIcon;
    public CountDownTimer? clanChestTimer;
    /// <summary>The chest's open badge.</summary>
    public GameObject? clanChestOpenNoti;
    public GameObject? starTournamentEventIcon;
    public CountDownTimer? starTournamentTimer;
    public GameObject? saleIconPlayer;
    public CountDownTimer? saleIconPlayerTimer;
    public GameObject? saleIconUniversal;
    public CountDownTimer? saleIconUniversalTimer;

    public GameObject? StarTournamentIcon => starTournamentEventIcon;
    public GameObject? SaleIconPlayer => saleIconPlayer;
    public GameObject? SaleIconUniversal => saleIconUniversal;

    /// <summary>The icons the page starts without: each comes when its feature has something to show.</summary>
    void HideEventIcons()
    {
        clanChestEventIcon?.SetActive(false);
        starTournamentEventIcon?.SetActive(false);
        saleIconPlayer?.SetActive(false);
        saleIconUniversal?.SetActive(false);
    }

    /// <summary>From the offers feature's level on: each sale icon shows while its offer can show, counting down to the offer's end.</summary>
    public void UpdateOfferDetails()
    {
        var misc = LoadedGameConfigurations.Instance?.MiscellaneousConfigs;
        if (misc is not { OffersFeatureEnabled: true } || (Record?.CurrentMatchThreeLevel ?? 0) < misc.OffersFeatureMinLevel) return;
        var offers = OffersManager.Instance;
        offers.GetOffersDetails(() =>
        {
            if (offers.OffersData?.OffersList is not { Count: > 0 }) return;
            if (offers.CanShowPlayerOffer() && offers.CurrentPlayerOfferData is { } player)
                ShowSale(saleIconPlayer, saleIconPlayerTimer, player, OfferClock.LocalNow, OnSalePlayerTimeUp, (timer, end) => timer.SetTime(end, null));
            if (offers.CanShowUniversalOffer() && offers.CurrentUniversalOfferData is { } universal)
                ShowSale(saleIconUniversal, saleIconUniversalTimer, universal, OfferClock.PacificNow, OnSaleUniversalTimeUp, (timer, end) => timer.SetPstTime(end, null));
        });
    }

    static void ShowSale(GameObject? icon, CountDownTimer? timer, OffersConfigurationData offer, DateTime now, Action timeUp, Action<CountDownTimer, DateTime> countTo)
    {
        if (icon == null) return;
        if (now >= offer.LocalEndTime)
        {
            icon.SetActive(false);
            return;
        }
        icon.SetActive(true);
        if (!string.IsNullOrEmpty(offer.IconSkinName)) icon.GetComponent<UIIconAnimation>()?.SetSpecificAnimation(offer.IconSkinName);
        if (timer == null) return;
        timer.AddListner(timeUp);
        countTo(timer, offer.LocalEndTime);
    }

    public void OnSalePlayer() => OffersManager.Instance?.OpenPlayerOffer();

    public void OnSaleUniversal() => OffersManager.Instance?.OpenUniversalOffer();

    public void OnSalePlayerTimeUp() => saleIconPlayer?.SetActive(false);

    public void OnSaleUniversalTimeUp() => saleIconUniversal?.SetActive(false);

    /// <summary>Shows the team chest counting down <paramref name="secondsLeft"/>; at 0 or less it reads "Finished".</summary>
    public void ShowClanChestIcon(long secondsLeft, bool openable)
    {
        ShowCountdown(clanChestEventIcon, clanChestTimer, secondsLeft, ClanChestTimeup);
        clanChestOpenNoti?.SetActive(openable);
    }

    /// <summary>Shows the star tournament counting down <paramref name="secondsLeft"/>; at 0 or less it reads "Finished".</summary>
    public void ShowStarTournamentIcon(long secondsLeft) => ShowCountdown(starTournamentEventIcon, starTournamentTimer, secondsLeft, StarTournamentTimeup);

    static void ShowCountdown(GameObject? icon, CountDownTimer? timer, long secondsLeft, Action timeUp)
    {
        icon?.SetActive(true);
        if (timer == null) return;
        if (secondsLeft <= 0)
        {
            timer.AddListner(null);
            timeUp();
            return;
        }
        timer.AddListner(timeUp);
        timer.SetTime(secondsLeft);
    }

    static void SetTimerText(CountDownTimer? timer, string stringId)
    {
        if (timer?.timerTxt != null) timer.timerTxt.text = LanguageManager.Instance.GetTextFromID(stringId);
    }
}
