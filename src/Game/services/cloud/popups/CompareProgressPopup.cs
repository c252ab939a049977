/*
 * Builds and fills the popup that compares two copies of progress when a sign-in provider is
 * involved. Build creates the message, a badge for each provider and the ProgressChoiceView, with
 * default text and the first badge showing. InitData then reads the choice, binds it to the view
 * and, where the choice supplies them, replaces the default badge and message.
 */
using Bistro.Engine.Core;
using Bistro.Engine.Gui;
using Bistro.Game.Kit;

namespace Bistro.Game.Services;

/// <summary>The compare-progress popup of a sign-in with a provider: both copies, the provider's picture and a message naming it.</summary>
public class CompareProgressPopup : BasePopup
{
    public TextBrambleknot? messageText;
    /// <summary>The provider pictures, in the order Facebook, Google, Apple.</summary>
    public GameObject[] providerPictures = [];
    public ProgressChoiceView? view;
    CompareProgressChoice? choice;

    public CompareProgressChoice? Choice => choice;

    /// <summary>[the <see cref="CompareProgressChoice"/>].</summary>
    public override void InitData()
    {
        closeOnBack = false;
        choice = (additionalData ?? []).ElementAtOrDefault(0) as CompareProgressChoice;
        view?.Bind(choice, () => ClosePopup(false));
        // The number is an index into providerPictures: 1 shows Google and hides the other two.
        // With null the badges stay as they were, and an index outside the array hides them all.
        if (choice?.ProviderPicture is { } picture)
            for (int i = 0; i < providerPictures.Length; i++) providerPictures[i].SetActive(i == picture);
        // Without a word the message keeps its present text, which after Build is the default one
        // that names no provider.
        if (choice?.ProviderWord is { } word && messageText != null)
        {
            messageText.StringId = CompareProgressChoice.MessageId;
            messageText.LoadFormattedString(word);
        }
    }

    public static GameObject Build()
    {
        var layout = PopupLayout.Create("CompareProgressPopup", new Vector2(920, 1100), "strChooseProgressTitle");
        var popup = layout.Attach<CompareProgressPopup>(eGamePopups.COMPARE_PROGRESS);
        layout.darkLayer.onClick.RemoveAllListeners();
        popup.referenceWidth = 1080;
        popup.referenceHeight = 1920;
        popup.messageText = layout.LocalizedBody("strChooseProgressDefault", 580);
        ((RectTransform)popup.messageText.transform).Stretch(70, 580, 70, 260);
        // This order must match the numbers ProviderPicture uses, because InitData compares it
        // with the array index.
        popup.providerPictures = [ProviderBadge(layout, "Facebook"), ProviderBadge(layout, "Google"), ProviderBadge(layout, "Apple")];
        // The badges lie on the same spot, so Google and Apple start hidden; otherwise they would
        // cover Facebook until InitData picks one.
        popup.providerPictures[1].SetActive(false);
        popup.providerPictures[2].SetActive(false);
        popup.view = ProgressChoiceView.Create(layout);
        return layout.root;
    }

    static GameObject ProviderBadge(PopupLayout layout, string provider)
    {
        var badge = ShellUi.Sliced(layout.frame, "badge_pill", new Vector2(300, 90), provider + "Picture");
        // The badge is only a picture, so it must not catch taps.
        badge.raycastTarget = false;
        badge.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(300, 90), new Vector2(0, -150));
        ShellUi.Label(badge.transform, provider, TypeScale.Button, name: "Name").rectTransform.Stretch();
        return badge.gameObject;
    }
}
