/*
 * Builds the name card once under the tutorial manager and leaves it hidden until the name step
 * opens it. The field and both buttons call the manager's handlers, and the manager's fields
 * receive the parts those handlers switch on and off.
 */
using Bistro.Engine.Gui;
using Bistro.Game.Data;
using Bistro.Game.Kit;

namespace Bistro.Game.Meta;

/// <summary>
/// Builds the home tutorial's name entry: a card with a title, the name field and a continue button that waits
/// for a name; pressed without one, it says why under the field.
/// </summary>
public static class FtueNameEntry
{
    const int MaxNameLength = 20;
    static readonly Vector2 CardSize = new(900, 620), FieldSize = new(760, 130), ButtonSize = new(420, 130);

    public static void Build(FtueManager manager)
    {
        var card = ShellUi.Sliced(manager.transform, "popup_frame", CardSize, "UserNamePanel");
        card.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), CardSize, new Vector2(0, 120));
        var title = ShellUi.Localized(card.transform, "strNameTitle", TypeScale.Title, name: "Title");
        title.TextObj!.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(800, 110), new Vector2(0, -60));

        var field = DefaultControls.CreateInputField(card.transform, "");
        field.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), FieldSize, new Vector2(0, 10));
        // Surrounding blanks count towards this limit, because the name is trimmed only when
        // continue is pressed.
        field.characterLimit = MaxNameLength;
        if (field.placeholder?.gameObject is { } placeholder) placeholder.AddComponent<TextBrambleknot>().StringId = "strNamePlaceholder";
        // Each edit swaps the two continue buttons and hides the refusal line.
        field.onValueChanged.AddListener(manager.UserNameChanged);
        manager.userNameInputField = field;

        var next = ShellUi.Button(card.transform, "button_primary", "strContinue", ButtonSize, "ContinueButton");
        next.onClick.AddListener(manager.UserNameEntered);
        var waiting = ShellUi.Button(card.transform, "button_secondary", "strContinue", ButtonSize, "ContinueButtonDisabled");
        // Keeps the disabled look while it still takes the press that explains the refusal.
        var dimmed = waiting.colors.disabledColor;
        waiting.colors = waiting.colors with { normalColor = dimmed, highlightedColor = dimmed, pressedColor = dimmed };
        waiting.onClick.AddListener(manager.UserNameRefused);
        var refusal = ShellUi.Localized(card.transform, RestaurantName.EmptyId, TypeScale.Label, color: Palette.negative, name: "NameRefusal");
        // Fits the gap between field and buttons: measured from the card's centre the field ends
        // at 10 - 65 = -55, this line spans -60 to -116, and the buttons start at -310 + 60 + 130
        // = -120.
        refusal.TextObj!.rectTransform.Place(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), new Vector2(760, 56), new Vector2(0, -88));
        // Lets a longer reason shrink, down to the caption size, instead of outgrowing the narrow
        // line.
        refusal.TextObj.resizeTextForBestFit = true;
        refusal.TextObj.resizeTextMinSize = TypeScale.Caption.size;
        refusal.TextObj.resizeTextMaxSize = TypeScale.Label.size;
        refusal.gameObject.SetActive(false);
        manager.userNameRefusal = refusal.gameObject;
        // Both buttons take the same spot, as UserNameChanged shows one and hides the other.
        foreach (var button in new[] { next, waiting })
            button.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), ButtonSize, new Vector2(0, 60));
        manager.continueBtn = next.gameObject;
        manager.continueBtnDisabled = waiting.gameObject;
        manager.userNamePanel = card.gameObject;
        card.gameObject.SetActive(false);
    }
}
