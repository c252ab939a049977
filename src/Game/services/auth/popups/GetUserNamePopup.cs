/*
 * Asks the player for a name and closes once it is accepted. Build makes the field and two
 * continue buttons; InitData starts each opening with a fresh PlayerNameEntry and an empty field.
 * Each text change goes to that entry, which decides whether continue is enabled, and ShowContinue
 * mirrors the decision on the buttons.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The player-name popup: a one-line field, and continue, enabled while the field is not empty.</summary>
public class GetUserNamePopup : BasePopup
{
    public InputField? inputField;
    public Button? continueBtn, continueDisbaledBtn;
    PlayerNameEntry logic = new();

    public PlayerNameEntry Logic => logic;

    public override void InitData()
    {
        closeOnBack = false;
        logic = new PlayerNameEntry();
        if (inputField != null)
        {
            // Old listeners go first and the text is cleared silently, so a repeated InitData
            // neither stacks handlers nor reports the reset as typing.
            inputField.onValueChanged.RemoveAllListeners();
            inputField.SetTextWithoutNotify("");
            inputField.onValueChanged.AddListener(OnTextChanged);
        }
        ShowContinue();
    }

    public override void OnPopupOpenComplete() => inputField?.ActivateInputField();

    public void OnTextChanged(string text)
    {
        logic.OnTextChanged(text);
        ShowContinue();
    }

    public void OnContinue()
    {
        if (!logic.ContinueEnabled) return;
        UiSounds.Play(UiSounds.Click);
        logic.OnContinue();
        // The entry sets IsOpen to false when it accepts the name, and the popup follows that
        // state.
        if (!logic.IsOpen) ClosePopup(false);
    }

    void ShowContinue()
    {
        continueBtn?.gameObject.SetActive(logic.ContinueEnabled);
        // Exactly one of the two buttons shows. A text of three spaces, for example, is not empty
        // but still leaves the disabled one visible.
        continueDisbaledBtn?.gameObject.SetActive(!logic.ContinueEnabled);
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("GetUserNamePopup", new Vector2(900, 700), "strNameTitle");
        var popup = layout.Attach<GetUserNamePopup>(eGamePopups.PLAYER_NAME);
        // Drops the click handlers of the dark layer, so a tap there does not dismiss the name
        // prompt.
        layout.darkLayer.onClick.RemoveAllListeners();
        layout.LocalizedBody("strFTUEAskName", 400);
        var field = DefaultControls.CreateInputField(layout.frame, "", "InputField");
        field.placeholder!.gameObject.AddComponent<TextBrambleknot>().StringId = "strNamePlaceholder";
        ((RectTransform)field.transform).Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(700, 110), new Vector2(0, 230));
        popup.inputField = field;
        popup.continueBtn = layout.BottomButton("button_primary", "strContinue", 0, 420, "ContinueButton");
        popup.continueBtn.onClick.AddListener(popup.OnContinue);
        // Same offset and width as the real button, so swapping them looks like one button
        // changing state.
        popup.continueDisbaledBtn = layout.BottomButton("button_secondary", "strContinue", 0, 420, "ContinueDisabledButton");
        popup.continueDisbaledBtn.interactable = false;
        return layout.root;
    }
}
