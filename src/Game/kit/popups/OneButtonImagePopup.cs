/*
 * Shows a message with a picture and tells apart how the player leaves it. InitData stores the two
 * callbacks and fills the template. The action button runs the button callback, the close button
 * and the back key run the close callback, and a tap on the dimming closes the popup with neither.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;

namespace Bistro.Game.Kit;

/// <summary>A message with a picture and one button; callbacks after the button and after a close.</summary>
public class OneButtonImagePopup : BasePopup
{
    public TextBrambleknot? titleText, messageText, buttonText;
    public Image? image;
    Action? OnButtonClickCb;
    Action? OnCloseClickCb;

    /// <summary>[title id, message id, button id, picture, native size, button callback, close callback, (one format argument)].</summary>
    public override void InitData()
    {
        var data = additionalData ?? [];
        OnButtonClickCb = data.ElementAtOrDefault(5) as Action;
        OnCloseClickCb = data.ElementAtOrDefault(6) as Action;
        // Without a sprite the template's coin stays, and the native size entry is not read.
        if (image != null && data.ElementAtOrDefault(3) is Sprite picture)
        {
            image.sprite = picture;
            if (data.ElementAtOrDefault(4) is true) image.SetNativeSize();
        }
        OneActionButtonPopup.SetId(titleText, data.ElementAtOrDefault(0) as string);
        OneActionButtonPopup.SetId(messageText, data.ElementAtOrDefault(1) as string);
        OneActionButtonPopup.SetId(buttonText, data.ElementAtOrDefault(2) as string);
        // An empty string means no argument. For a number such as 5 the cast gives null, which
        // differs from "", so 5 is still put into the message.
        if (data.Length >= 8 && data[7] is { } argument && argument as string != "") messageText?.LoadFormattedString(argument);
    }

    public void OnButtonClick()
    {
        // Calls the base version on purpose: the override below would run the close callback as
        // well.
        base.ClosePopup(true);
        OnButtonClickCb?.Invoke();
    }

    /// <summary>The close button and the back key: the base close, then the close callback.</summary>
    public override void ClosePopup(bool playSound)
    {
        base.ClosePopup(playSound);
        // Runs as soon as the close has been started, not when the slide has ended.
        OnCloseClickCb?.Invoke();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("OneButtonImagePopup", new Vector2(860, 980), "strCongratulations");
        var popup = layout.Attach<OneButtonImagePopup>(eGamePopups.ONE_ACTION_IMAGE_POPUP);
        popup.titleText = layout.title;
        popup.image = ShellUi.Picture(layout.frame, "coin", 300, "Picture");
        // The picture covers 130 to 430 units below the frame's top; the message starts at 450, so
        // a larger picture needs a lower message.
        popup.image.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(300, 300), new Vector2(0, -130));
        popup.messageText = layout.LocalizedBody("strCongratulations");
        ((RectTransform)popup.messageText.transform).Stretch(70, 190, 70, 450);
        var button = layout.BottomButton("button_primary", "strCollect");
        button.onClick.AddListener(popup.OnButtonClick);
        popup.buttonText = button.GetComponentInChildren<TextBrambleknot>();
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
