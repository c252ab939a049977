/*
 * Shows a credits text that is loaded from the assets at each opening. OnOpen replaces the base
 * version, so InitData is not called: it places the popup, reports the opening to the manager and
 * then fills the text. OnClose destroys the object, so the next request builds a new one from the
 * template.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Engine.Rendering;
using Bistro.Engine.Services;

namespace Bistro.Game.Kit;

/// <summary>The credits text in the current language ("Texts/Credits.German.txt"), else in English; opens and closes without a slide and is never kept.</summary>
public class CreditsPopup : BasePopup
{
    public const string CreditsAsset = "Texts/Credits.txt";

    public string creditsText = CreditsAsset;
    public Text? textComponent;

    public override void OnOpen()
    {
        var rect = (RectTransform)transform;
        transform.localScale = Vector3.One;
        rect.anchoredPosition = Vector2.Zero;
        rect.offsetMin = new Vector2(-5, -5);
        rect.offsetMax = new Vector2(5, 5);
        OpenPopupCallback?.Invoke();
        // A null from the translated path leads to the plain path, and a second null to an empty
        // text.
        if (textComponent != null) textComponent.text = Assets.LoadText(InCurrentLanguage(creditsText)) ?? Assets.LoadText(creditsText) ?? "";
    }

    /// <summary>The path of the text's translation: "Texts/Credits.txt" becomes "Texts/Credits.Spanish.txt".</summary>
    static string InCurrentLanguage(string path) =>
        Path.ChangeExtension(path, LanguageManager.Instance.CurrentLanguage + Path.GetExtension(path));

    public override void OnClose(Action? cb)
    {
        Destroy(gameObject);
        // The manager passes the step that opens the next waiting request; without this call the
        // queue would stall.
        cb?.Invoke();
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("CreditsPopup", new Vector2(900, 1200), "strCredits");
        var popup = layout.Attach<CreditsPopup>(eGamePopups.CREDITS_POPUP);
        // The text reaches down to 70 units above the frame's edge, not the usual 190, because no
        // button sits below it.
        popup.textComponent = layout.PlainBody("", 70);
        popup.textComponent.alignment = TextAnchor.UpperCenter;
        layout.CloseButton().onClick.AddListener(() => popup.ClosePopup(true));
        return layout.root;
    }
}
