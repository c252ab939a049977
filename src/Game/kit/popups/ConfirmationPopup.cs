/*
 * Asks a question whose texts and callbacks come with the request. InitData runs on opening,
 * before the slide, and stores both callbacks; the buttons wired in Build call the two delegates,
 * which close the popup and then run the stored callback. A tap on the dimming or the back key
 * closes the popup without running either callback.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;

namespace Bistro.Game.Kit;

/// <summary>A yes-or-no question from ready texts, with a callback for each answer.</summary>
public class ConfirmationPopup : BasePopup
{
    public Text? titleTxt, infoTxt, confirmBtnTxt, cancelBtnTxt;
    public GameObject? cancelBtnObj;
    /// <summary>The confirm button; it moves to the middle when the cancel button is hidden.</summary>
    public RectTransform? confirmBtn;
    Action? m_confirmCallback;
    Action? m_cancelCallback;
    const float ConfirmX = 200;

    /// <summary>[confirm callback, title, question, confirm text, cancel text (empty hides it), (cancel callback)].</summary>
    public override void InitData()
    {
        var data = additionalData ?? [];
        m_confirmCallback = data.ElementAtOrDefault(0) as Action;
        SetText(titleTxt, data.ElementAtOrDefault(1));
        SetText(infoTxt, data.ElementAtOrDefault(2));
        SetText(confirmBtnTxt, data.ElementAtOrDefault(3));
        // A missing, null or non-string entry also counts as empty, so a request with four entries
        // shows one button.
        var cancel = data.ElementAtOrDefault(4) as string ?? "";
        SetText(cancelBtnTxt, cancel);
        cancelBtnObj?.SetActive(cancel.Length > 0);
        // With both buttons shown they sit at 200 and -200; at 340 wide each, that leaves a gap of
        // 60 between them.
        if (confirmBtn != null) confirmBtn.anchoredPosition = new Vector2(cancel.Length > 0 ? ConfirmX : 0, confirmBtn.anchoredPosition.Y);
        m_cancelCallback = data.ElementAtOrDefault(5) as Action;
    }

    public void ConfirmBtnDelegate()
    {
        // Closing comes first so that this popup is off the stack when the callback runs; a popup
        // requested there need not wait behind it. The close slide is still running at that point.
        OnDarkLayerClicked();
        m_confirmCallback?.Invoke();
    }

    public void CancelBtnDelegate()
    {
        OnDarkLayerClicked();
        m_cancelCallback?.Invoke();
    }

    static void SetText(Text? text, object? value)
    {
        if (text != null) text.text = value as string ?? "";
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("ConfirmationPopup", new Vector2(900, 640), "");
        var popup = layout.Attach<ConfirmationPopup>(eGamePopups.CONFIRMATION_POPUP);
        popup.titleTxt = layout.title.TextObj;
        popup.infoTxt = layout.PlainBody("");
        var confirm = layout.BottomButton("button_primary", "", ConfirmX, 340, "Confirm");
        popup.confirmBtn = (RectTransform)confirm.transform;
        confirm.onClick.AddListener(popup.ConfirmBtnDelegate);
        var cancel = layout.BottomButton("button_secondary", "", -200, 340, "Cancel");
        cancel.onClick.AddListener(popup.CancelBtnDelegate);
        popup.confirmBtnTxt = confirm.GetComponentInChildren<Text>();
        popup.cancelBtnTxt = cancel.GetComponentInChildren<Text>();
        popup.cancelBtnObj = cancel.gameObject;
        return layout.root;
    }
}
