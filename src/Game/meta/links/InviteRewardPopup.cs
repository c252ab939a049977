/*
 * Shows a popup for coins earned through an invite and reports it to the event log. Build creates
 * the objects and stores the texts and the coin panel on the popup. InitData must then run to put
 * the opener's values into them, and OnClaim uses the coin count that InitData kept.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Game.Kit;
using Bistro.Game.Services;
using Bistro.Platform;

namespace Bistro.Game.Meta;

/// <summary>
/// Announces the coins an invite earned: [coins, whether the player is the inviter, button id, header
/// id, message id, and optionally the number of friends formatted into the message]. The opener has
/// added the coins; claiming shows their flight.
/// </summary>
public class InviteRewardPopup : BasePopup
{
    public const string InvitorEvent = "event_invitor_reward", InviteeEvent = "event_invitee_reward";

    public TextBrambleknot? header, message, buttonLabel;
    public Text? coinText;
    public GameObject? rewardPanel;
    int coins;

    public int Coins => coins;

    /// <summary>
    /// Reads the opener's array by position and tolerates gaps: a missing or wrongly typed entry
    /// among the first five becomes 0, false or an empty id instead of an error. For example, [50,
    /// true] alone gives 50 coins for an inviter, with empty text ids.
    /// </summary>
    public override void InitData()
    {
        var data = additionalData ?? [];
        coins = data.ElementAtOrDefault(0) as int? ?? 0;
        bool inviter = data.ElementAtOrDefault(1) is true;
        Show(buttonLabel, data.ElementAtOrDefault(2) as string);
        Show(header, data.ElementAtOrDefault(3) as string);
        if (message != null)
        {
            message.StringId = data.ElementAtOrDefault(4) as string ?? "";
            // A sixth entry, such as 3 friends, is formatted into the message; with five or fewer
            // the text is loaded as it stands.
            if (data.Length > 5) message.LoadFormattedString(data[5]);
            else message.LoadText();
        }
        if (coinText != null) coinText.text = GameNumber.Format(coins);
        rewardPanel?.SetActive(coins > 0);
        var events = EventsManager.Instance;
        // At most one event is logged per InitData call, chosen by role. The inviter's also
        // carries the invite count, which is 0 without a backend manager.
        if (inviter) events?.LogEvent(InvitorEvent, new Parameter[] { new Parameter("coins_earned", coins), new Parameter("current_invite_count", BackendManager.Instance?.NumOfPlayersInvited ?? 0) });
        else events?.LogEvent(InviteeEvent, new Parameter[] { new Parameter("coins_earned", coins) });
    }

    static void Show(TextBrambleknot? text, string? id)
    {
        if (text == null) return;
        text.StringId = id ?? "";
        text.LoadText();
    }

    /// <summary>
    /// The reward popup is opened before this one closes and is given the amount; with no coins
    /// this just closes.
    /// </summary>
    public void OnClaim()
    {
        if (coins > 0) PopupManager.Instance?.OpenPopup(eGamePopups.GENERIC_COINS_REWARD, [coins]);
        ClosePopup(true);
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("InviteRewardPopup", new Vector2(900, 900), "strCongratulations");
        var popup = layout.Attach<InviteRewardPopup>(eGamePopups.INVITE_REWARD_POPUP);
        popup.header = layout.title;
        var panel = MainUiParts.Card(layout.frame, new Vector2(420, 200), "RewardPanel");
        MainUiParts.AtTop(panel.rectTransform, new Vector2(420, 200), 170);
        popup.rewardPanel = panel.gameObject;
        var coin = ShellUi.Picture(panel.transform, "coin", 130, "Coin");
        coin.rectTransform.Place(new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(130, 130), new Vector2(40, 0));
        popup.coinText = ShellUi.Label(panel.transform, "", TypeScale.Title, TextAnchor.MiddleLeft, name: "Coins");
        popup.coinText.rectTransform.Stretch(190, 20, 0, 0);
        popup.message = layout.LocalizedBody("strNumFriendsAccepted");
        // In the 900 high frame this leaves 280 for the message: it starts 400 from the top, below
        // the panel that ends at 370, and stops 220 above the bottom.
        popup.message.TextObj!.rectTransform.Stretch(70, 220, 70, 400);
        var claim = layout.BottomButton("button_primary", "strClaim", 0, 420, "ClaimButton");
        claim.onClick.AddListener(popup.OnClaim);
        popup.buttonLabel = claim.GetComponentInChildren<TextBrambleknot>();
        return layout.root;
    }
}
