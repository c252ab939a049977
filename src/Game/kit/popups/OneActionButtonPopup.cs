/*
 * Shows a one-button message, by itself and as the base of NoInternetPopup, which reuses the
 * generic Build. Build sets default texts and listeners; on opening, InitData replaces the ids it
 * is given, rewires the button and the dimming, and decides whether the player may dismiss the
 * popup.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>A message with one button, from string ids; optionally impossible to dismiss, optionally with format arguments.</summary>
public class OneActionButtonPopup : BasePopup
{
    public TextBrambleknot? titleText, messageText, buttonText;
    public Button? button;
    public DarkLayer? darkLayerButton;
    public GameObject? closeBtn;

    /// <summary>[title id, message id, button id, action or null, (a boolean: not dismissable, then optionally format arguments | format arguments)].</summary>
    public override void InitData()
    {
        var data = additionalData ?? [];
        var action = data.ElementAtOrDefault(3) as Action;
        object?[]? arguments = null;
        bool dismissable = true;
        if (data.Length >= 5)
        {
            // The type of the fifth entry decides, not its value: false locks the popup just as
            // true does. With [title, message, button, null, true, [5]] the popup is locked and 5
            // goes into the message; with [title, message, button, null, [5]] it stays
            // dismissable.
            if (data[4] is bool)
            {
                dismissable = false;
                arguments = data.ElementAtOrDefault(5) as object?[];
            }
            else arguments = data[4] as object?[];
        }
        closeOnBack = dismissable;
        closeBtn?.SetActive(dismissable);
        if (darkLayerButton != null)
        {
            // This also drops the tap listener that Attach added; otherwise a tap would still
            // close a locked popup.
            darkLayerButton.onClick.RemoveAllListeners();
            if (dismissable) darkLayerButton.onClick.AddListener(OnDarkLayerClicked);
        }

        SetId(titleText, data.ElementAtOrDefault(0) as string);
        SetId(messageText, data.ElementAtOrDefault(1) as string);
        SetId(buttonText, data.ElementAtOrDefault(2) as string);
        if (arguments != null) messageText?.LoadFormattedString(arguments);

        if (button == null) return;
        button.onClick.RemoveAllListeners();
        // A given action replaces the close, so the popup stays open unless that action closes it.
        button.onClick.AddListener(action ?? (() => ClosePopup(true)));
        button.onClick.AddListener(() => UiSounds.Play(UiSounds.Click));
    }

    internal static void SetId(TextBrambleknot? text, string? id)
    {
        // A null or empty id keeps the text already set, which is how a request without data still
        // shows the template's message.
        if (text != null && !string.IsNullOrEmpty(id)) text.StringId = id;
    }

    public static GameObject Build() => Build<OneActionButtonPopup>("OneActionButtonPopup", eGamePopups.ONE_ACTION_POPUP);

    /// <summary>The layout every one-button message shares; without data it tells the player the connection is missing.</summary>
    protected static GameObject Build<T>(string name, eGamePopups identity) where T : OneActionButtonPopup, new()
    {
        var layout = PopupLayout.Create(name, new Vector2(860, 620), "strError");
        var popup = layout.Attach<T>(identity);
        popup.titleText = layout.title;
        popup.messageText = layout.LocalizedBody("strNoConncetion");
        popup.button = layout.BottomButton("button_primary", "strOkay");
        popup.buttonText = popup.button.GetComponentInChildren<TextBrambleknot>();
        popup.darkLayerButton = layout.darkLayer;
        var close = layout.CloseButton();
        close.onClick.AddListener(() => popup.ClosePopup(true));
        popup.closeBtn = close.gameObject;
        return layout.root;
    }
}
